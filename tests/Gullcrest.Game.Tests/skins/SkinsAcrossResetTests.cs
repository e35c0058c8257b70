/*
 * Takes the whole game through a world reset to check that the worn skin, its fragments and its
 * single boost survive. The save is written before the host starts, and the crew damage multiplier
 * is then compared before and after the reset.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Skins;

namespace Gullcrest.Game.Tests.Skins;

public sealed class SkinsAcrossResetTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_world_reset_keeps_the_fragments_and_the_worn_skin_and_applies_its_boost_once()
    {
        // A separate manager writes into the host's data folder; this must be done before
        // StartToMainScene for the game to load these values.
        var inventory = new InventoryDataManager(new DataFolder(host.DataPath), InventoryDataManager.FileName);
        inventory.Data.skinFragments["skin-ghost-ship"] = 8;
        inventory.Data.equipedSkin = "skin-ghost-ship";
        inventory.SaveData();
        host.StartToMainScene();
        var registry = ServiceLocator.Current!;
        var crew = registry.Get<ClickerPlayerAttributes>().CrewDamagePerSecond;
        // This baseline already includes the skin's boost: a second copy after the reset would
        // read 0.15 higher, a lost one 0.15 lower.
        var worn = crew.Multiplier;

        registry.Get<ClickerPlayer>().ResetWorld();
        host.Driver.Frame();

        var manager = registry.Get<SkinManager>();
        Assert.Equal(("skin-ghost-ship", 8), (manager.EquipedSkin!.id, manager.EquipedSkin.Fragments));
        Assert.Equal(worn, crew.Multiplier, 4);
        Assert.Equal("skins/ghost_ship/deck", host.Driver.Find("Deck").GetComponent<Image>()!.Sprite);

        // Taking it off withdraws exactly one level-1 effect: the reset did not leave a second one behind.
        manager.EquipSkin(manager.ShipSkins[0]);
        Assert.Equal(worn - 0.15f, crew.Multiplier, 4);
    }
}
