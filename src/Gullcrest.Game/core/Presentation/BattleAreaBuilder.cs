/*
 * Assembles the battle's object tree in code and wires its display components to each other. Build
 * makes a clipped root and then calls the other builders from back to front, so the order of its
 * calls is the order of the layers. Some steps also need what earlier ones return: the figures
 * need the captain and the deck, and the coins need the gold icon made with the counters.
 * Positions are canvas points measured from the top left with y growing downwards, and many derive
 * from the enemy's centre.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>
/// The battle at the top of the main scene, back to front: sky and sea, waves, the enemy beyond the rail, the
/// deck with the crew and the captain, effects, the bonus chest, the counters, coins and damage numbers, and the
/// boss and world banners. Canvas points inside it are canvas points of the screen.
/// </summary>
public static class BattleAreaBuilder
{
    /// <summary>The battle takes the top 60% of the canvas; the menus take the rest.</summary>
    public static readonly Vector2 Size = new(RectTransform.CanvasSize.X, 1152);

    /// <summary>
    /// The death effect, the slash, the coins and the damage numbers are placed from this point, so
    /// they follow when it changes. The enemy's name and the health bar take only its X; their
    /// heights are fixed numbers that must be changed by hand.
    /// </summary>
    public static readonly Vector2 EnemyCentre = new(690, 700);
    private static readonly Vector2 EnemySize = new(560, 560);
    private static readonly Vector2 CaptainFeet = new(215, 1122);
    private static readonly Vector2 CaptainSize = new(300, 360);

    // The backdrop is drawn for the whole canvas; raising it puts its horizon behind the enemy's waist.
    private const float BackgroundRaise = 260;
    /// <summary>
    /// The deck is 400 high from here, so it ends at 1220, 68 points below the battle's edge at
    /// 1152, where the mask cuts it off.
    /// </summary>
    private const float DeckTop = 820;

    /// <summary>Builds the battle; returns the column where features put their round buttons.</summary>
    public static GameObject Build(EngineRuntime runtime, ClickerPlayer hub, GameObject rewardFlights)
    {
        // Without a parent and with its pivot in the top left corner, the root starts at the
        // canvas's origin. That is what makes points inside it equal to points of the screen.
        var battle = UiFactory.Node(runtime, "Battle", null, UiFactory.TopLeft, Vector2.Zero, Size);
        battle.Transform.Pivot = Vector2.Zero;
        // Clips what reaches past Size, such as the backdrop and the foot of the deck, which would
        // otherwise run into the menus.
        battle.AddComponent<Mask>();

        BuildSea(runtime, battle);
        BuildEnemy(runtime, battle);
        // Both results go to BuildFigures, so this has to come first.
        var (captain, deck) = BuildDeck(runtime, battle);
        var effects = CanvasLayer(runtime, "Effects", battle);
        effects.AddComponent(new TapAnimation { effect = EffectRigs.BuildTap(runtime, effects) });
        effects.AddComponent(new LevelUpEffect { effect = EffectRigs.BuildLevelUp(runtime, effects) });
        BuildFigures(hub, captain, deck);
        // The icon handed out here is where collected coins fly to, so the counters must be built
        // before BuildCoins.
        BattleHudBuilder.Build(runtime, battle, rewardFlights, out var goldIcon);
        BuildBonusChest(runtime, battle);
        GoldBoostWindow.BuildButton(runtime, battle);
        var featureButtons = FeatureButtonColumn.Build(runtime, battle);
        BuildCoins(runtime, battle, rewardFlights, goldIcon);
        BuildDamageNumbers(runtime, battle);
        // Called last so that the banners lie over the coins and damage numbers; this is why
        // BattleHudBuilder keeps them apart from its Build.
        BattleHudBuilder.BuildBanners(runtime, battle);
        return featureButtons;
    }

    /// <summary>An empty layer whose anchored positions are canvas points.</summary>
    public static GameObject CanvasLayer(EngineRuntime runtime, string name, GameObject? parent)
    {
        var layer = runtime.CreateObject(name, parent);
        // Size and pivot are zero and the anchor is the parent's top left corner, so a child's
        // position counts from that corner with no offset. Under a parent that does not start at
        // the canvas's origin the positions would no longer be canvas points.
        layer.Transform.Place(UiFactory.TopLeft, Vector2.Zero, Vector2.Zero, pivot: Vector2.Zero);
        return layer;
    }

    private static void BuildSea(EngineRuntime runtime, GameObject battle)
    {
        // Moved up, not stretched: with a canvas 1920 high the picture ends at 1920 - 260 = 1660,
        // still well below the battle's edge at 1152, so no gap opens under it.
        var backdrop = UiFactory.Node(runtime, "Background", battle, UiFactory.TopLeft, new Vector2(0, -BackgroundRaise), RectTransform.CanvasSize);
        backdrop.Transform.Pivot = Vector2.Zero;
        // The component sits on the battle and is given the image to work on; the image starts
        // with the key for 0.
        battle.AddComponent(new BackgroundWorld { background = backdrop.AddImage(Palette.Untinted, BackgroundWorld.BackgroundKey(0), raycastTarget: false) });

        // The far waves are built first so that the near ones lie in front of them.
        var far = WaveRig.Build(runtime, "FarWaves", battle, 598, 160, Palette.FarWaves);
        var near = WaveRig.Build(runtime, "NearWaves", battle, 670, 230, Palette.Untinted);
        battle.AddComponent(new WavesWorldAnimationSetter { waves = new[] { far, near } });
    }

    private static void BuildEnemy(EngineRuntime runtime, GameObject battle)
    {
        var enemy = UiFactory.Node(runtime, "Enemy", battle, UiFactory.TopLeft, EnemyCentre, EnemySize);
        // The label hangs on the battle, not on the enemy, so moving or scaling the enemy's object
        // leaves the name where it is.
        var name = UiFactory.Label(runtime, "EnemyName", battle, UiFactory.TopLeft, new Vector2(EnemyCentre.X, 385), new Vector2(900, 56), "", TextStyles.EnemyName);
        enemy.AddComponent(new EnemyDisplay { skeleton = EnemyRig.Build(runtime, enemy), nameText = name });

        // A separate object of no size at the enemy's centre. As it is no child of the enemy,
        // hiding or moving the enemy does not affect the puff.
        var death = UiFactory.Node(runtime, "EnemyDeath", battle, UiFactory.TopLeft, EnemyCentre, Vector2.Zero);
        var puff = EffectRigs.BuildDeath(runtime, death);
        // Passing the effect's own size back in keeps it as the rig made it; only its anchor and
        // position change. The slash is centred in the same way.
        puff.Transform.Place(UiFactory.Center, Vector2.Zero, puff.Transform.SizeDelta);
        death.AddComponent(new EnemyDeathEffect { effect = puff });
    }

    private static (GameObject Captain, CrewDisplay Crew) BuildDeck(EngineRuntime runtime, GameObject battle)
    {
        var deck = UiFactory.Node(runtime, "Deck", battle, UiFactory.TopLeft, new Vector2(0, DeckTop), new Vector2(Size.X, 400));
        deck.Transform.Pivot = Vector2.Zero;
        deck.AddImage(Palette.Untinted, "ship/deck", raycastTarget: false);

        // Created between the deck and the captain, so the crew stand on the planks and behind the
        // captain.
        var crew = UiFactory.Layer(runtime, "Crew", battle).AddComponent<CrewDisplay>();

        var captain = CaptainRig.Build(runtime, battle, CaptainFeet, CaptainSize);
        // At (560, 680): a little left of and above the enemy's centre, on the side where the
        // captain stands.
        var slashSpot = UiFactory.Node(runtime, "Slash", battle, UiFactory.TopLeft, EnemyCentre - new Vector2(130, 20), Vector2.Zero);
        var slash = EffectRigs.BuildSlash(runtime, slashSpot);
        slash.Transform.Place(UiFactory.Center, Vector2.Zero, slash.Transform.SizeDelta);
        // The slash is placed near the enemy but handed to the captain's display, so the captain's
        // side holds the reference to it.
        captain.GameObject.AddComponent(new ClickerCaptainDisplay { skeleton = captain, slash = slash });
        return (captain.GameObject, crew);
    }

    /// <summary>The crew on deck as they are hired, and the level-up flash over whoever gains a level.</summary>
    private static void BuildFigures(ClickerPlayer hub, GameObject captain, CrewDisplay deck)
    {
        captain.AddComponent(new CaptainLevelUpEffect { captain = hub.captain });
        // The smaller count wins: members beyond CrewCount get no figure, and with fewer members
        // the remaining places stay empty. The index i ties a member to its place, so the order of
        // crewMembers decides who stands where.
        for (var i = 0; i < Math.Min(hub.crewMembers.Length, CrewDisplay.CrewCount); i++)
        {
            var member = hub.crewMembers[i];
            var figure = deck.AddCrewMember(i, member.itemIcon);
            // On the deck, which stays active, so that they bind while the figures are still hidden.
            deck.GameObject.AddComponent(new CrewMemberDisplay { crewMember = member, figure = figure, deck = deck });
            deck.GameObject.AddComponent(new CrewLevelUpEffect { crewMember = member, figure = figure });
        }
    }

    private static void BuildBonusChest(EngineRuntime runtime, GameObject battle)
    {
        var chestObject = UiFactory.Node(runtime, "BonusChest", battle, UiFactory.TopLeft, new Vector2(945, 610), new Vector2(170, 150));
        // Half the node's width of 170. Taps are meant for this circle, as the picture itself is
        // no raycast target.
        chestObject.AddComponent(new CircleTapArea { Radius = 85 });
        // The picture is a child of its own, so the display can change it without touching the
        // object that carries the tap area and the display itself.
        var visual = UiFactory.Layer(runtime, "Visual", chestObject);
        visual.AddImage(Palette.Untinted, "chest/closed", raycastTarget: false).PreserveAspect = true;
        // The offers open at the scene's root, over the menus too.
        chestObject.AddComponent(new BonusChestDisplay { visual = visual, gemOfferPopup = ChestOfferWindow.Gems(), goldOfferPopup = ChestOfferWindow.Gold() });
    }

    private static void BuildCoins(EngineRuntime runtime, GameObject battle, GameObject rewardFlights, GameObject goldIcon)
    {
        var coinLayer = CanvasLayer(runtime, "Coins", battle);
        // Ties soft currency rewards to the gold icon's transform; the coin manager gets this
        // display to send its coins there.
        var display = RewardFlightsBuilder.AddDisplay(rewardFlights, RewardSystem.RewardType.SoftCurrency, "coin", goldIcon.Transform);
        // The spawner marks the enemy's centre, while the coins go into the coin layer, whose
        // positions are canvas points.
        var spawner = UiFactory.Node(runtime, "CoinSpawner", battle, UiFactory.TopLeft, EnemyCentre, Vector2.Zero);
        spawner.AddComponent(new CoinManager { coinTemplate = CoinTemplate(), rewardDisplay = display, coinLayer = coinLayer });
    }

    /// <summary>
    /// Describes how one coin is put together: picture, body and tap area go on first, and Coin is
    /// added when they are there.
    /// </summary>
    private static Prefab CoinTemplate() => new("Coin", coin =>
    {
        coin.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(72, 72));
        coin.AddImage(Palette.Untinted, "coin", ImageShape.Ellipse, raycastTarget: false);
        coin.AddComponent<Body2D>();
        // The picture is 72 wide, a radius of 36, so a tap up to 8 points outside it still counts.
        coin.AddComponent(new CircleTapArea { Radius = 44 });
        coin.AddComponent<Coin>();
    });

    private static void BuildDamageNumbers(EngineRuntime runtime, GameObject battle)
    {
        var layer = CanvasLayer(runtime, "DamageNumbers", battle);
        // 60 points above the enemy's centre, at (690, 640). The numbers themselves live in the
        // layer, not under this spawner.
        var spawner = UiFactory.Node(runtime, "DamageSpawner", battle, UiFactory.TopLeft, EnemyCentre - new Vector2(0, 60), Vector2.Zero);
        spawner.AddComponent(new TapDamageTextSpawner { textTemplate = TapDamageText.Template(), textLayer = layer });
    }
}
