/*
 * Plays a game in Russian or German and checks the unit written after health, damage per tap and
 * damage per second, on the battle screen and in the shop rows. The language is set before the
 * main scene is loaded again. The expected units come from a table the test loads itself, not from
 * LM.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Core.Localization;

/// <summary>The units after numbers on the battle and shop screens of a game started in another language.</summary>
public sealed class NumberUnitsTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly TextTable table = TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text"));

    public void Dispose()
    {
        host.Dispose();
        LM.selectedLanguage = LM.LANGUAGE.ENGLISH;
    }

    [Theory]
    [InlineData(LM.LANGUAGE.RUSSIAN, "ru")]
    [InlineData(LM.LANGUAGE.GERMAN, "de")]
    public void Health_damage_per_tap_and_damage_per_second_are_written_in_the_selected_language(LM.LANGUAGE language, string code)
    {
        host.StartToMainScene();
        host.Runtime.Scenes.PersistentScene.Find("ProjectContext")!.GetComponent<LM>()!.SetLanguage(language);
        host.Runtime.Scenes.LoadScene(GameScenes.Main);
        host.Driver.RunUntil(() => ServiceLocator.Current!.Get<ClickerEnemyManager>().HasSpawned, 5f, "the enemy to spawn");
        host.Driver.RunFor(0.2f);
        var hub = ServiceLocator.Current!.Get<ClickerPlayer>();
        // The leading space belongs to the expected ending, so a number joined directly to its
        // unit fails.
        var perTap = " " + table.Translate(code, "UI_64");
        var perSecond = " " + table.Translate(code, "UI_10");
        var health = " " + table.Translate(code, "UI_65");
        // Guards the checks below against passing for nothing: if a translation were missing,
        // Translate would return the English unit, and a screen still in English would match it.
        Assert.DoesNotContain(new[] { perTap, perSecond, health }, unit => unit is " DPT" or " DPS" or " HP");

        Assert.EndsWith(health, host.Driver.TextOf("HealthText"));
        Assert.EndsWith(perTap, host.Driver.TextOf("TapDamageTotal"));
        Assert.EndsWith(perSecond, host.Driver.TextOf("CrewDpsTotal"));
        Assert.EndsWith(perTap, EffectText("ShopRow_" + hub.captain!.ID));
        Assert.EndsWith(perSecond, EffectText("ShopRow_" + hub.crewMembers[0].ID));
    }

    private string EffectText(string rowName) => host.Driver.Find(rowName).Find("Effect")!.GetComponent<Text>()!.Content;
}
