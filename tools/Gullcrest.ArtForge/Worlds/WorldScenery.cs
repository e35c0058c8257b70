/*
 * Composes the scenery of each world from fixed positions on the 1080 by 1920 backdrop, using
 * SkyProps and LandProps. BackgroundArt calls Draw before it paints the sea and DrawOnSea
 * afterwards, so the sea covers what Draw places below the horizon. Within a case the calls run
 * from back to front, and moving one changes what hides what. Both methods choose by the theme's
 * Index, the design number, and not by Slot; an index without a case simply adds nothing.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Worlds;

/// <summary>What each world shows in its sky and on its horizon.</summary>
public static class WorldScenery
{
    private const double H = WorldTheme.HorizonY;

    public static void Draw(SvgDoc doc, WorldTheme t)
    {
        // Clouds take in a little of the lower sky colour so that they sit in the world's light.
        var cloud = Tone.Of(Ink.White.Mix(t.SkyBottom, 0.15));
        // Mixing more sky into the land colour makes props look distant.
        var far = Tone.Of(t.Land.Base.Mix(t.SkyBottom, 0.35));
        switch (t.Index)
        {
            case 0:
                SkyProps.Sun(doc, 820, 260, 110, Colour.Hex("#ffe066"));
                SkyProps.Cloud(doc, 250, 300, 330, cloud);
                SkyProps.Cloud(doc, 700, 520, 260, cloud);
                SkyProps.Gull(doc, 420, 430, 70);
                SkyProps.Gull(doc, 520, 380, 50);
                LandProps.Island(doc, 900, H, 420, 150, far);
                LandProps.Island(doc, 230, H, 520, 210, t.Land);
                // The foot stands 170 up, just inside the outline of the 210 high island drawn
                // before it; a shorter island would leave the tower floating.
                LandProps.Lighthouse(doc, 300, H - 170, 220);
                LandProps.Pier(doc, 620, H, 180);
                break;
            case 1:
                SkyProps.Sun(doc, 230, 230, 120, Colour.Hex("#fff07a"));
                SkyProps.Cloud(doc, 760, 330, 300, cloud);
                LandProps.Island(doc, 740, H, 460, 90, t.Land);
                LandProps.Palm(doc, 700, H - 60, 260, 40, Tone.Of("#4cc46a"));
                LandProps.Palm(doc, 820, H - 50, 200, -30, Tone.Of("#3fae5c"));
                LandProps.Coral(doc, 140, H + 20, 200, t.Accent);
                LandProps.Coral(doc, 330, H + 20, 150, t.Third);
                LandProps.Coral(doc, 1000, H + 20, 170, t.Second);
                break;
            case 2:
                LandProps.Rock(doc, 220, H, 360, 260, far);
                LandProps.Rock(doc, 860, H, 300, 200, far);
                LandProps.BellBuoy(doc, 560, H + 20, 150);
                // Six bands start at 180 and end at 880, 140 apart. They come after the rocks and
                // the buoy so that the fog veils them.
                for (var i = 0; i < 6; i++)
                    SkyProps.FogBand(doc, 180 + i * 140, 120, 0.45);
                break;
            case 3:
                SkyProps.Cloud(doc, 200, 200, 460, Tone.Of("#4a4f80"));
                SkyProps.Cloud(doc, 780, 300, 520, Tone.Of("#3e4372"));
                SkyProps.Lightning(doc, 640, 380, 380);
                LandProps.Rock(doc, 180, H, 300, 280, t.Land);
                LandProps.Rock(doc, 940, H, 260, 200, t.Land);
                // Rain comes last so that it falls in front of clouds and rocks. Its seed is a
                // constant, which keeps the image reproducible.
                SkyProps.Rain(doc, 3, 0, H + 300);
                break;
            case 4:
                SkyProps.Aurora(doc);
                LandProps.Mountain(doc, 260, H, 640, 460, Tone.Of("#8fb3cf"));
                LandProps.Mountain(doc, 800, H, 700, 380, Tone.Of("#a9c8de"));
                // The first iceberg stands where the two mountains overlap, between x 450 and 580,
                // and covers part of their feet.
                LandProps.Iceberg(doc, 560, H + 10, 260, 150);
                LandProps.Iceberg(doc, 120, H + 10, 180, 100);
                SkyProps.Snow(doc, 4, 0, 1900);
                break;
            case 5:
                SkyProps.Sun(doc, 200, 330, 90, Colour.Hex("#ffe08a"));
                LandProps.Volcano(doc, 700, H, 620, 420);
                LandProps.Island(doc, 160, H, 380, 140, t.Land);
                LandProps.Rock(doc, 990, H, 220, 150, t.Land);
                break;
            case 6:
                SkyProps.Stars(doc, 6, 700);
                // The moon follows the stars so that none of them shines through its disc.
                SkyProps.Moon(doc, 740, 300, 170);
                LandProps.GhostShip(doc, 330, H, 420, t.Accent.Base);
                LandProps.Rock(doc, 930, H, 240, 160, far);
                SkyProps.Wisp(doc, 160, 560, 22, t.Accent.Base);
                SkyProps.Wisp(doc, 600, 640, 18, t.Second.Base);
                SkyProps.Wisp(doc, 960, 560, 20, t.Accent.Base);
                break;
            case 7:
                SkyProps.Sun(doc, 860, 220, 100, Colour.Hex("#fff0a0"));
                SkyProps.Cloud(doc, 300, 260, 300, cloud);
                LandProps.Island(doc, 260, H, 600, 330, t.Land);
                // The fall starts 260 up on an island 330 high, so it must follow the island and
                // stay below its outline.
                LandProps.Waterfall(doc, 300, H - 260, H, 60, t.Foam);
                LandProps.Palm(doc, 120, H - 120, 280, 50, Tone.Of("#5fcf4a"));
                LandProps.Palm(doc, 470, H - 150, 300, -60, Tone.Of("#4cb83e"));
                LandProps.Island(doc, 880, H, 360, 160, far);
                LandProps.Palm(doc, 880, H - 120, 200, 30, Tone.Of("#5fcf4a"));
                break;
            case 8:
                // The sun shares its x with the arch below. The arch's opening spans 450 to 630
                // and reaches up to about 614, so the middle of the sun shows through it.
                SkyProps.Sun(doc, 540, 760, 150, Colour.Hex("#ffd27a"));
                SkyProps.Cloud(doc, 250, 350, 280, Tone.Of("#ffc2b0"));
                SkyProps.Cloud(doc, 850, 250, 240, Tone.Of("#ffc2b0"));
                LandProps.Arch(doc, 540, H + 10, 300, 380);
                LandProps.Column(doc, 170, H + 10, 420, broken: false);
                LandProps.Column(doc, 300, H + 10, 320, broken: true);
                LandProps.Column(doc, 880, H + 10, 380, broken: true);
                LandProps.Column(doc, 990, H + 10, 300, broken: false);
                break;
            case 9:
                SkyProps.Stars(doc, 9, 800);
                SkyProps.Moon(doc, 220, 240, 90);
                LandProps.Tentacle(doc, 170, H, 520, 120, t.Land);
                LandProps.Tentacle(doc, 880, H, 620, -140, t.Land);
                // Smaller and tinted with the sky, this third tentacle reads as farther away.
                LandProps.Tentacle(doc, 600, H, 300, 90, Tone.Of(t.Land.Base.Mix(t.SkyBottom, 0.4)));
                break;
        }
    }

    /// <summary>Details on the water itself, in front of the horizon props.</summary>
    public static void DrawOnSea(SvgDoc doc, WorldTheme t)
    {
        // The centre lies 280 below the horizon, so in Draw the sea would cover it.
        if (t.Index == 9)
            LandProps.Whirlpool(doc, 540, 1180, 620, t.Foam);
        // This band continues the fog of Draw over the water, thinner in opacity so that the sea
        // still shows.
        if (t.Index == 2)
            SkyProps.FogBand(doc, 1020, 140, 0.35);
    }
}
