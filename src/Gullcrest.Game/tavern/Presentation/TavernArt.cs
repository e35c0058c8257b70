using System.Globalization;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The art keys of the tavern scene.</summary>
public static class TavernArt
{
    public static string Room(int bossId) => "worlds/" + Id(bossId) + "/background";

    public static string Boss(int bossId) => "enemies/" + Id(bossId) + "/5";

    public static string Minion(int round) => "enemies/common/" + Id(round % 4);

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);
}
