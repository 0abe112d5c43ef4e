/*
 * Pins down the panel life cycle kept by UIManager: a show creates a panel from its template on
 * first use, later shows reuse it, and a hide either keeps or destroys it. NewFixture writes small
 * templates for two probe panels, and ProbePanel records each step in a static journal whose order
 * the tests compare. The last test shows the game's own panels from their real templates and
 * checks that their child bindings resolve.
 */
using System.Reflection;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.UI;

public class PanelManagerTests
{
    /// <summary>
    /// Templates are found by class name under Panel/PanelPre, so they must be written before the
    /// first show. The journal is static and outlives a test, hence the clearing.
    /// </summary>
    private static UiFixture NewFixture()
    {
        var f = new UiFixture();
        f.Host.WriteResource("Panel/PanelPre/ProbePanel.template.json",
            """{ "name": "ProbePanel", "components": [ { "type": "UiRect", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] }, { "type": "ProbePanel" } ] }""");
        f.Host.WriteResource("Panel/PanelPre/OtherProbePanel.template.json",
            """{ "name": "OtherProbePanel", "components": [ { "type": "UiRect" } ] }""");
        ProbePanel.Journal.Clear();
        return f;
    }

    /// <summary>
    /// Both callbacks note whether the panel is active at that moment, which places them before or
    /// after the switch of the active flag.
    /// </summary>
    private static void Record(VBasePanel panel)
    {
        panel.OnPanelShow(() => ProbePanel.Journal.Add("show callback " + (panel.isShowing ? "active" : "inactive")));
        panel.OnPanelHide(() => ProbePanel.Journal.Add("hide callback " + (panel.isShowing ? "active" : "inactive")));
    }

    [Fact]
    public void AFirstShowBuildsThePanelUnderTheCanvasThenAdaptsOnceAndShows()
    {
        using var f = NewFixture();
        var panel = f.Ui.ShowPanel<ProbePanel>()!;

        // Adapting happens while the panel is still inactive, so its layout is settled before it
        // appears.
        Assert.Equal(["created", "buttons", "adapt inactive", "show"], ProbePanel.Journal);
        Assert.Equal("ProbePanel", panel.SceneObject.Name);
        Assert.Same(f.CanvasObject.Transform, panel.Transform.Parent);
        Assert.True(panel.isShowing);
        Assert.True(f.Ui.GetPanel<ProbePanel>(out var found));
        Assert.Same(panel, found);
    }

    [Fact]
    public void ShowsAndHidesRunTheCallbacksAroundThePanelsOwnStepsInOrder()
    {
        using var f = NewFixture();
        var panel = f.Ui.ShowPanel<ProbePanel>()!;
        Record(panel);
        ProbePanel.Journal.Clear();

        f.Ui.ShowPanel<ProbePanel>();                 // visible already: nothing
        f.Ui.ShowPanel<ProbePanel>(isRepeatShow: true); // again, without a second adapt
        f.Ui.HidePanel<ProbePanel>();
        f.Ui.HidePanel<ProbePanel>();                 // hidden already: runs again
        f.Ui.ShowPanel<ProbePanel>();

        // Show callbacks run before the panel is activated, and hide callbacks after it is
        // deactivated. The first entry reads active because the repeated show found the panel
        // already up. No adapt entry appears, as that ran with the first show.
        Assert.Equal(
        [
            "show callback active", "show",
            "hide", "hide callback inactive",
            "hide", "hide callback inactive",
            "show callback inactive", "show",
        ], ProbePanel.Journal);
        Assert.Single(f.CanvasObject.Transform.ChildList);
    }

    [Fact]
    public void ReplacingTheShowCallbacksDropsTheEarlierOnesAndNullClearsThem()
    {
        using var f = NewFixture();
        var panel = f.Ui.ShowPanel<ProbePanel>()!;
        var calls = new List<string>();
        // OnPanelShow returns the panel, so calls can be chained. Callbacks add up unless isEmpty
        // is true, which drops the earlier ones first.
        panel.OnPanelShow(() => calls.Add("a")).OnPanelShow(() => calls.Add("b"), isEmpty: true);
        panel.ShowPanel();
        panel.OnPanelShow(null, isEmpty: true);
        panel.ShowPanel();
        // The first ShowPanel runs b alone, and the second runs nothing because the list was
        // cleared. Called on the panel itself, ShowPanel runs its callbacks even while visible.
        Assert.Equal(["b"], calls);
    }

    [Fact]
    public void ADestroyingHideForgetsThePanelAndTheNextShowMakesAFreshOne()
    {
        using var f = NewFixture();
        var first = f.Ui.ShowPanel<ProbePanel>()!;
        Record(first);
        ProbePanel.Journal.Clear();

        f.Ui.HidePanel<ProbePanel>(isDestroyOnPanelHide: true);
        Assert.False(f.Ui.GetPanel<ProbePanel>(out var none));
        Assert.Null(none);
        // The panel's own hide and its callbacks still saw a live object; the destroy came last.
        Assert.Equal(["hide", "hide callback inactive"], ProbePanel.Journal);
        Assert.False(EngineObject.Exists(first));

        var second = f.Ui.ShowPanel<ProbePanel>()!;
        Assert.NotSame(first, second);
        // The fresh panel goes through creation and adapting again, and the callbacks recorded on
        // the first one do not carry over.
        Assert.Equal(["hide", "hide callback inactive", "created", "buttons", "adapt inactive", "show"], ProbePanel.Journal);
        f.Step();
        Assert.Single(f.CanvasObject.Transform.ChildList);
    }

    [Fact]
    public void LookingUpOrHidingAPanelNeverShownCreatesNothing()
    {
        using var f = NewFixture();
        f.Ui.HidePanel<ProbePanel>();
        Assert.False(f.Ui.GetPanel<ProbePanel>(out var panel));
        Assert.Null(panel);
        Assert.Empty(f.CanvasObject.Transform.ChildList);
        Assert.Empty(ProbePanel.Journal);
    }

    [Fact]
    public void APanelMadeLaterDrawsAboveAnOlderOneShownAfterIt()
    {
        using var f = NewFixture();
        var older = f.Ui.ShowPanel<ProbePanel>()!;
        var newer = f.Ui.ShowPanel<OtherProbePanel>()!;
        // Sibling order follows creation: hiding and showing the older panel again does not lift
        // it.
        f.Ui.HidePanel<ProbePanel>();
        f.Ui.ShowPanel<ProbePanel>();
        Assert.True(older.Transform.GetSiblingIndex() < newer.Transform.GetSiblingIndex());
        // The template of the second class carries no panel component: the manager added one.
        Assert.Equal("OtherProbePanel", newer.SceneObject.Name);
    }

    [Fact]
    public void AMissingTemplateGivesNoPanelAndSaysWhich()
    {
        using var f = NewFixture();
        Assert.Null(f.Ui.ShowPanel<UnknownPanel>());
        Assert.False(f.Ui.GetPanel<UnknownPanel>(out _));
        // The error must name the resource path, which is how a missing or misnamed template is
        // found.
        Assert.Contains(f.Errors, e => e.Contains("Panel/PanelPre/UnknownPanel"));
    }

    public static TheoryData<Type> ShippedPanels => new()
    {
        typeof(GamePanel), typeof(CoinPanel), typeof(ConfettiPanel),
        typeof(VictoryPanel), typeof(FailPanel), typeof(CoinTweenPanel),
    };

    [Theory]
    [MemberData(nameof(ShippedPanels))]
    public void EveryShippedTemplateShowsAndCarriesEveryChildItsPropertiesBind(Type panelType)
    {
        using var f = new UiFixture();
        // The panel type is known only at run time, so the generic method is closed by reflection.
        // This lookup needs ShowPanel to have a single public overload, and Invoke needs its
        // optional argument passed explicitly.
        var show = typeof(UIManager).GetMethod(nameof(UIManager.ShowPanel))!.MakeGenericMethod(panelType);
        var panel = (VBasePanel)show.Invoke(f.Ui, [false])!;
        f.Step(3);

        Assert.Equal(panelType.Name, panel.SceneObject.Name);
        Assert.True(panel.isShowing);
        // The bindings are the properties declared by each panel's direct base class. A class put
        // between the two would hide them from this check, and NotEmpty would fail unless it
        // declared properties of its own.
        var bindings = panelType.BaseType!.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.NotEmpty(bindings);
        foreach (var binding in bindings)
        {
            var component = binding.GetValue(panel) as Component;
            Assert.True(EngineObject.Exists(component), $"{panelType.Name}.{binding.Name} did not bind");
            // A second read must return the same component, so a binding gives a stable reference.
            Assert.Same(component, binding.GetValue(panel));
        }
        Assert.Empty(f.Errors);
    }
}
