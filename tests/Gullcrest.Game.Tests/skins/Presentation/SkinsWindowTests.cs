/*
 * Sets up skin fragments on disk, starts the game and works the skins window by taps and clicks,
 * then compares the rows, the battle's sprites and the tap damage multiplier. StartWithFragments
 * must come first in a test, since it writes the inventory and then starts the host; OpenWindow
 * and the row helpers need the running main scene. ShownButton tells a skin's state by its one
 * active button, and AssertShipWears tells the worn skin by its sprite folder.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Skins;
using Gullcrest.Game.Skins.Presentation;

namespace Gullcrest.Game.Tests.Skins.Presentation;

/// <summary>The skins window over the shipped skins, opened from the battle's round button, as a player uses it.</summary>
public sealed class SkinsWindowTests : IDisposable
{
    private const string Corsair = "skin-coral-corsair";
    private const string Galleon = "skin-royal-galleon";
    private const string Ironclad = "skin-ironclad";

    /// <summary>
    /// Not readonly, because the restart test swaps in a second host, which Dispose then cleans up.
    /// </summary>
    private GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart it gives the new game's manager and not the old
    /// one.
    /// </summary>
    private static SkinManager Manager => ServiceLocator.Current!.Get<SkinManager>();

    private static float TapMultiplier => ServiceLocator.Current!.Get<ClickerPlayerAttributes>().TapDamage.Multiplier;

    private void StartWithFragments(params (string Skin, int Fragments)[] fragments)
    {
        // Saved through a data manager of its own before the start, so the game finds the
        // fragments when it loads its inventory.
        var inventory = new InventoryDataManager(new DataFolder(host.DataPath), InventoryDataManager.FileName);
        foreach (var (skin, amount) in fragments) inventory.Data.skinFragments[skin] = amount;
        inventory.SaveData();
        host.StartToMainScene();
    }

    private GameObject OpenWindow()
    {
        // The round button's face is what takes the tap; its caption sits under it.
        var face = host.Driver.Find(SkinsBuilder.ButtonName).GetComponentInChildren<Button>()!;
        // Taps the screen at the button's centre instead of calling Click, so a button that is
        // covered or misplaced would fail the test.
        host.Driver.Tap(face.GameObject.Transform.WorldRect.Center);
        return host.Driver.Find(SkinsWindow.WindowName);
    }

    private static GameObject Row(GameObject window, string skin) => window.Find("Skin_" + skin)!;

    /// <summary>
    /// Single throws when no button or more than one is active, so each call also checks that
    /// exactly one is shown. A button missing from the row counts as not shown.
    /// </summary>
    private static string ShownButton(GameObject row) =>
        new[] { SkinsWindow.EquipedButtonName, SkinsWindow.EquipButtonName, SkinsWindow.TryButtonName }.Single(name => row.Find(name)?.ActiveSelf == true);

    private string BattleSprite(string name) => host.Driver.Find("Battle").Find(name)!.GetComponent<Image>()!.Sprite!;

    [Fact]
    public void Each_row_shows_its_level_its_progress_and_the_one_button_that_fits()
    {
        StartWithFragments((Corsair, 17), (Ironclad, 10_000));
        var window = OpenWindow();

        var corsair = Row(window, Corsair).GetComponent<ShipSkinButton>()!;
        // Of 17 fragments the first two levels use up 15, which leaves 2 of the 20 for the third:
        // two pips lit and a bar at 2 / 20 = 0.1.
        Assert.Equal("2/20", corsair.progressText!.Content);
        Assert.Equal(0.1f, corsair.levelSlider!.FillAmount, 3);
        Assert.Equal([true, true, false, false, false], corsair.levelDisplays.Select(pip => pip.ActiveSelf));
        Assert.Equal("+10.0 % tap damage", corsair.effectText!.Content);

        // 10,000 fragments are more than all levels take, so the row shows the maxed text, a full
        // bar and every pip.
        var ironclad = Row(window, Ironclad).GetComponent<ShipSkinButton>()!;
        Assert.Equal((ShipSkinButton.MaxedText, 1f), (ironclad.progressText!.Content, ironclad.levelSlider!.FillAmount));
        Assert.All(ironclad.levelDisplays, pip => Assert.True(pip.ActiveSelf));

        Assert.Equal(
            [SkinsWindow.EquipedButtonName, SkinsWindow.EquipButtonName, SkinsWindow.TryButtonName, SkinsWindow.EquipButtonName],
            new[] { "skin-old-gull", Corsair, Galleon, Ironclad }.Select(skin => ShownButton(Row(window, skin))));
    }

    [Fact]
    public void A_skin_equipped_from_its_row_dresses_the_ship_adds_its_boost_and_is_still_worn_after_a_restart()
    {
        StartWithFragments((Corsair, 17));
        // Measured while Corsair is owned but not worn; the later checks are relative to this
        // value.
        var baseMultiplier = TapMultiplier;
        var window = OpenWindow();
        Assert.Equal("ship/deck", BattleSprite("Deck"));

        Row(window, Corsair).Find(SkinsWindow.EquipButtonName)!.GetComponent<Button>()!.Click();

        Assert.Equal(SkinsWindow.EquipedButtonName, ShownButton(Row(window, Corsair)));
        Assert.Equal(SkinsWindow.EquipButtonName, ShownButton(Row(window, "skin-old-gull")));
        Assert.Equal("+20.0 % tap damage", Row(window, Corsair).GetComponent<ShipSkinButton>()!.effectText!.Content);
        // The multiplier rises by the full 0.2 of the worn text, not by the difference between
        // +10.0 % and +20.0 %.
        Assert.Equal(baseMultiplier + 0.2f, TapMultiplier, 4);
        AssertShipWears("skins/coral_corsair");

        Row(window, "skin-old-gull").Find(SkinsWindow.EquipButtonName)!.GetComponent<Button>()!.Click();
        Assert.Equal("+10.0 % tap damage", Row(window, Corsair).GetComponent<ShipSkinButton>()!.effectText!.Content);
        Assert.Equal(baseMultiplier, TapMultiplier, 4);
        AssertShipWears("ship");
        // Worn again before the restart, so that what comes back cannot be mistaken for the
        // default skin.
        Row(window, Corsair).Find(SkinsWindow.EquipButtonName)!.GetComponent<Button>()!.Click();

        var dataPath = host.DataPath;
        host.Runtime.NotifyQuit();
        host.Dispose();
        // The second host gets the first one's data folder and so loads its save. The window and
        // rows found earlier belong to the disposed game and must not be used from here on.
        host = new GameTestHost(dataPath);
        host.StartToMainScene();

        Assert.Equal(Corsair, Manager.EquipedSkin!.id);
        Assert.Equal(baseMultiplier + 0.2f, TapMultiplier, 4);
        AssertShipWears("skins/coral_corsair");
    }

    /// <summary>
    /// The skin shows in three places, the deck and flag in the battle and the ship in the world
    /// transition, and all three must come from the same folder.
    /// </summary>
    private void AssertShipWears(string folder)
    {
        Assert.Equal(folder + "/deck", BattleSprite("Deck"));
        Assert.Equal(folder + "/flag", BattleSprite(SkinsBuilder.FlagName));
        Assert.Equal(folder + "/ship", host.Driver.Find("WorldTransition").Find("Ship")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Trying_a_skin_on_shows_its_ship_deck_and_flag_and_what_it_would_do_without_wearing_it()
    {
        StartWithFragments();
        var window = OpenWindow();

        Row(window, Galleon).Find(SkinsWindow.TryButtonName)!.GetComponent<Button>()!.Click();

        var screen = host.Driver.Find(TrySkinWindow.WindowName).GetComponent<TrySkinScreen>()!;
        Assert.Equal(("skins/royal_galleon/ship", "skins/royal_galleon/deck", "skins/royal_galleon/flag"),
            (screen.warehouseRenderer!.Sprite, screen.deckRenderer!.Sprite, screen.decorationRenderer!.Sprite));
        Assert.Equal(("Royal Galleon", "+10.0 % all gold found"), (screen.nameText!.Content, screen.effectText!.Content));
        // Trying on must leave the worn skin alone.
        Assert.Equal("skin-old-gull", Manager.EquipedSkin!.id);

        screen.GameObject.Find(TrySkinWindow.CloseButtonName)!.GetComponent<Button>()!.Click();
        // Plays a frame before the lookup, so the window has time to go after the click.
        host.Driver.Frame();
        Assert.Null(host.Driver.TryFind(TrySkinWindow.WindowName));
    }

    [Fact]
    public void Fragments_added_while_the_window_is_open_move_the_row_on_to_its_next_level()
    {
        StartWithFragments((Galleon, 3));
        var row = Row(OpenWindow(), Galleon);
        var button = row.GetComponent<ShipSkinButton>()!;

        // 3 + 4 = 7 fragments: the first level takes 5, which leaves 2 of 10. No frame is played
        // before the checks, so the row has to update within this call.
        Manager.ShipSkins.Single(skin => skin.id == Galleon).AddFragments(4);

        Assert.Equal("2/10", button.progressText!.Content);
        Assert.Equal(SkinsWindow.EquipButtonName, ShownButton(row));
    }
}
