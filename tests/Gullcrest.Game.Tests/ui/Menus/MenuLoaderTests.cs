/*
 * Checks that a MenuLoader keeps its record of the loaded menu in step with the menu objects that
 * are shown. Build creates menus A, B and C with a tab each and registers them with one loader;
 * the tests then press tabs or call the loader and the menus directly. The menu and loader fields
 * are null until Build, or the last test's own setup, has run, so that must come before any use of
 * them. Results are read both from LoadedMenu and from the active objects.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Ui.Menus;

public class MenuLoaderTests : IDisposable
{
    private readonly MenuFixture fixture = new();
    private readonly GameObject root;
    private readonly Button tabA;
    private readonly Button tabB;
    private readonly Button tabC;
    private Menu a = null!;
    private Menu b = null!;
    private Menu c = null!;
    private MenuLoader loader = null!;

    public MenuLoaderTests()
    {
        root = fixture.Node("Root");
        tabA = fixture.Button("TabA", root);
        tabB = fixture.Button("TabB", root);
        tabC = fixture.Button("TabC", root);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Without startWithA the loader gets null as its start menu. makeA puts another kind of menu
    /// in place of A and runs inside the building scope, so its menu is set up in the same way as B
    /// and C.
    /// </summary>
    private void Build(bool allowToUnloadAllMenus, bool startWithA = true, Func<Menu>? makeA = null)
    {
        using (fixture.Building())
        {
            a = makeA?.Invoke() ?? fixture.Menu("A", root, tabA);
            b = fixture.Menu("B", root, tabB);
            c = fixture.Menu("C", root, tabC);
            loader = fixture.Loader(root, startWithA ? a : null, allowToUnloadAllMenus, a, b, c);
        }
    }

    /// <summary>
    /// Reads the objects themselves and not LoadedMenu, so a loader whose record differs from what
    /// is shown fails the test. The result keeps the order A, B, C.
    /// </summary>
    private Menu[] OpenMenus => new[] { a, b, c }.Where(menu => menu.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void The_loader_starts_with_its_start_menu_alone_open_and_each_press_leaves_exactly_the_pressed_menu_open()
    {
        Build(allowToUnloadAllMenus: false);
        Assert.Same(a, loader.LoadedMenu);
        Assert.Equal(new[] { a }, OpenMenus);
        Assert.Same(loader, b.menuLoader);

        tabB.Click();
        Assert.Equal(new[] { b }, OpenMenus);
        Assert.Same(b, loader.LoadedMenu);

        tabC.Click();
        tabA.Click();
        Assert.Equal(new[] { a }, OpenMenus);
        Assert.Same(a, loader.LoadedMenu);
    }

    [Fact]
    public void Without_a_start_menu_every_menu_starts_closed()
    {
        Build(allowToUnloadAllMenus: true, startWithA: false);
        Assert.Null(loader.LoadedMenu);
        Assert.Empty(OpenMenus);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pressing_the_tab_of_the_open_menu_closes_it_only_when_all_menus_may_be_closed(bool allowToUnloadAllMenus)
    {
        Build(allowToUnloadAllMenus);

        // A is already open as the start menu, so this press asks for it to be closed.
        tabA.Click();

        Assert.Equal(allowToUnloadAllMenus ? null : a, loader.LoadedMenu);
        Assert.Equal(!allowToUnloadAllMenus, a.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloading_the_active_menu_closes_it_only_when_all_menus_may_be_closed(bool allowToUnloadAllMenus)
    {
        Build(allowToUnloadAllMenus);

        loader.UnLoadActiveMenu();

        Assert.Equal(allowToUnloadAllMenus ? null : a, loader.LoadedMenu);
    }

    [Fact]
    public void UnLoad_closes_a_menu_only_when_it_is_the_loaded_one()
    {
        Build(allowToUnloadAllMenus: true);

        // B is not loaded, so this call must leave A open.
        b.UnLoad();
        Assert.Same(a, loader.LoadedMenu);

        a.UnLoad();
        Assert.Null(loader.LoadedMenu);
        Assert.Empty(OpenMenus);
    }

    [Fact]
    public void Going_back_reopens_the_menu_a_menu_was_opened_from_and_leaves_that_menus_own_history_alone()
    {
        Build(allowToUnloadAllMenus: false);
        // Pressing C and then A gives A a history of its own, which is C. B is then opened from A,
        // so going back leads from B to A.
        tabC.Click();
        tabA.Click();
        Assert.Same(c, a.previousLoadedMenu);
        b.Load();
        Assert.Same(a, b.previousLoadedMenu);

        loader.LoadPreviousMenu();

        Assert.Same(a, loader.LoadedMenu);
        Assert.Equal(new[] { a }, OpenMenus);
        // Had going back recorded B as the menu before A, C would be lost and another step back
        // would return to B.
        Assert.Same(c, a.previousLoadedMenu);
    }

    [Fact]
    public void Going_back_with_no_menu_open_is_refused_with_an_error()
    {
        Build(allowToUnloadAllMenus: true, startWithA: false);
        // The refusal shows up as a logged error and not as an exception, so the log has to be
        // captured before the call.
        using var log = Log.Capture();

        loader.LoadPreviousMenu();

        Assert.Null(loader.LoadedMenu);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_switch_waits_for_the_old_menu_to_finish_closing_before_it_opens_the_new_one()
    {
        Build(allowToUnloadAllMenus: false, makeA: () => fixture.Menu<SlowlyClosingMenu>("A", root, tabA));

        tabB.Click();
        // Disable has only scheduled the hiding so far, so A is still both shown and loaded, and B
        // must not appear beside it.
        Assert.Equal(new[] { a }, OpenMenus);
        Assert.Same(a, loader.LoadedMenu);

        fixture.Driver.RunFor(SlowlyClosingMenu.ClosingTime + 0.05f);

        Assert.Equal(new[] { b }, OpenMenus);
        Assert.Same(b, loader.LoadedMenu);
    }

    [Fact]
    public void Initialising_the_menus_again_does_not_make_one_press_open_a_menu_twice()
    {
        Build(allowToUnloadAllMenus: true);
        // If this subscribed to the tab a second time, one press would close A and open it again,
        // leaving A loaded where null is expected.
        a.Initialize();

        tabA.Click();

        Assert.Null(loader.LoadedMenu);
    }

    [Fact]
    public void An_initial_menu_loader_returns_its_loader_to_the_start_menu_whenever_its_object_is_shown_again()
    {
        var host = fixture.Node("Host", root);
        using (fixture.Building())
        {
            a = fixture.Menu("A", host, tabA);
            b = fixture.Menu("B", host, tabB);
            loader = fixture.Loader(host, a, false, a, b);
            host.AddComponent<InitialMenuLoader>();
        }
        // B is opened first so that finding A loaded at the end proves a return to the start menu
        // and not merely an unchanged state.
        tabB.Click();

        host.SetActive(false);
        host.SetActive(true);

        Assert.Same(a, loader.LoadedMenu);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);
    }

    /// <summary>A menu that plays a closing animation and only then hides its object.</summary>
    private sealed class SlowlyClosingMenu : Menu
    {
        public const float ClosingTime = 0.2f;

        /// <summary>
        /// Hides the object only once ClosingTime has passed, which gives the switching test a span
        /// in which the old menu is still closing.
        /// </summary>
        public override void Disable() => Schedule("Close", ClosingTime, () => GameObject.SetActive(false));
    }
}
