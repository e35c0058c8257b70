/*
 * Cycles the configured sprite names over the row images, repainting the whole list at start and
 * after each Add.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Gives the rows' backgrounds their pictures in turn, counted from the last row added.</summary>
public sealed class ShopButtonBackgroundSetter : Component
{
    public string[] backgrounds = Array.Empty<string>();
    public List<Image> shopButtons = new();

    protected override void Start() => UpdateBackgrounds();

    public void Add(Image background)
    {
        shopButtons.Add(background);
        UpdateBackgrounds();
    }

    public void UpdateBackgrounds()
    {
        if (backgrounds.Length == 0) return;
        // The picture depends on the row's place in the list: with two pictures, rows 0, 1 and 2
        // get 0, 1 and 0, and a new row leaves earlier ones unchanged.
        for (var i = shopButtons.Count - 1; i >= 0; i--) shopButtons[i].Sprite = backgrounds[i % backgrounds.Length];
    }
}
