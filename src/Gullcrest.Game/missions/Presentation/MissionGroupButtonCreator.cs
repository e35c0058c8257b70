using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Missions.Presentation;

/// <summary>Makes one row per mission of its group, in order, their backgrounds taking turns.</summary>
public sealed class MissionGroupButtonCreator : Component, IPreparable
{
    public MissionGroup? group;
    public Prefab? buttonTemplate;
    /// <summary>Tints of the rows' background, one after the other.</summary>
    public Color[] backgrounds = Array.Empty<Color>();

    public List<MissionButton> Buttons { get; } = new();

    public void Prepare()
    {
        var missions = group!.missions;
        for (var i = 0; i < missions.Length; i++)
        {
            var row = Runtime.Instantiate(buttonTemplate!, GameObject);
            row.SetAsLastSibling();
            row.Find(MissionsPanelBuilder.BackgroundName)!.GetComponent<Image>()!.Color = backgrounds[i % backgrounds.Length];
            row.Name = MissionsPanelBuilder.RowPrefix + missions[i].id;
            var button = row.GetComponent<MissionButton>()!;
            button.SetMission(missions[i]);
            Buttons.Add(button);
        }
    }
}
