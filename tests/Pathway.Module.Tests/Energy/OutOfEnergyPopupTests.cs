/*
 * Examines the out-of-energy popup by itself: its form types, the daily advert counter, the search
 * for an advert and the message sent to the host for premium. Scene builds a scene without a
 * server, optionally with a CountingAdProvider, and Spawn asks the controller for the popup and
 * steps until its callback delivers it. Tests then set fields on the controller or popup directly,
 * since no server reply will fill them, and call the popup's methods. The advert tests rely on the
 * popup asking about every 0.1 s.
 */
using System.Numerics;
using Pathway.Module.Energy;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class OutOfEnergyPopupTests
{
    [Theory]
    [InlineData(true, false, "registered_user_out_of_energy")]
    [InlineData(false, false, "anonymous_user_out_of_energy")]
    [InlineData(true, true, "registered_user_add_energy")]
    [InlineData(false, true, "anonymous_user_add_energy")]
    public void The_premium_texts_follow_the_form_and_the_kind_of_user(bool loggedIn, bool addForm, string type)
    {
        using var scene = Scene();
        var popup = Spawn(scene);
        var controller = scene.Controller;
        // The kind of user has to be set before the form is shown, because showing it picks the
        // type.
        controller.isUserLoggedIn = loggedIn;
        if (addForm)
        {
            popup.ShowAddEnergyUI();
        }
        else
        {
            popup.ShowOutOfEnergyUI();
        }

        Assert.Equal(type, popup.CurrentType);
        Assert.True(popup.loadingGO!.ActiveSelf);
        // The content stays scaled to nothing while the loading sign is up, so no half-filled
        // popup is visible.
        Assert.Equal(Vector2.Zero, popup.content!.LocalScale);
    }

    /// <summary>
    /// The count is capped at the day's amount: 7 watched of 5 becomes 5, shows 5/5 and locks the
    /// option, while 2 leaves it open.
    /// </summary>
    [Theory]
    [InlineData(2, "2/5", true)]
    [InlineData(5, "5/5", false)]
    [InlineData(7, "5/5", false)]
    public void The_counter_locks_the_advert_option_when_the_days_adverts_are_used_up(int watched, string shown, bool unlocked)
    {
        using var scene = Scene();
        var popup = Spawn(scene);
        var controller = scene.Controller;
        controller.adsConfig = new MainArenaEnergyAdsConfigValue { amount = 5, energy_per_ads = 5 };
        // The server's text is a template: the placeholder becomes "2/5", the paragraph turns into
        // a bullet line and strong into the b tag that the label uses.
        popup.freeAdsCountValue = "<p>Watched today: <strong>_watched-times_</strong></p>";
        popup.energyAdsCount = watched;

        popup.SetAdsCountText();

        Assert.Equal("• Watched today: <b>" + shown + "</b>", popup.adsCountTxt!.Text.Trim());
        Assert.Equal(unlocked, popup.watchAdsBtn!.Interactable);
        Assert.Same(unlocked ? popup.unlockedAdsSp : popup.lockedAdsSp, ((Pathway.Ui.Widgets.Image)popup.watchAdsBtn.Node).Sprite);
        Assert.Equal(unlocked ? Pathway.Ui.Graphics.Color.White : popup.inactiveColor, popup.freeTxt!.Color);
        Assert.Equal(Math.Min(watched, 5), popup.energyAdsCount);
        // The number comes from energy_per_ads, not from the number of adverts allowed, though
        // both are 5 here.
        Assert.Equal("x 5", popup.x5EnergyTxt!.Text);
    }

    [Fact]
    public void Without_an_advert_the_popup_tries_thirty_times_then_says_none_is_available()
    {
        var provider = new CountingAdProvider(0);
        using var scene = Scene(provider);
        var popup = Spawn(scene);
        var ui = scene.Ui;
        popup.Node.SetActive(true);
        popup.OnClickOption1Button();
        Assert.True(popup.loadingAdsGO!.ActiveSelf);

        // Thirty tries at 0.1 s end at about 3.0 s, so the ring still turns at 2.9 s and is gone
        // at 3.2 s.
        ui.StepFor(2.9f);
        Assert.True(popup.loadingAdsGO.ActiveSelf);
        ui.StepFor(0.3f);

        Assert.False(popup.loadingAdsGO.ActiveSelf);
        // One question at the tap plus thirty tries.
        Assert.Equal(31, provider.Created[^1].Questions);
        Assert.Equal("No videos available right now. Please try again later.", popup.adsCountTxt!.Text);
        Assert.False(popup.watchAdsBtn!.Interactable);
        Assert.Null(popup.loadingAdsCorou);
    }

    [Fact]
    public void An_advert_that_arrives_on_the_tenth_try_stops_the_loop()
    {
        // The tap itself asks the first question, so the eleventh falls on the tenth try, at about
        // 1.0 s: not yet shown at 0.95 s, shown at 1.05 s.
        var provider = new CountingAdProvider(11);
        using var scene = Scene(provider);
        var popup = Spawn(scene);
        var ui = scene.Ui;
        popup.Node.SetActive(true);
        popup.OnClickOption1Button();
        ui.StepFor(0.95f);
        Assert.Equal(0, provider.Created[^1].Shows);

        ui.StepFor(0.1f);
        Assert.Equal(1, provider.Created[^1].Shows);
        Assert.False(popup.loadingAdsGO!.ActiveSelf);
        Assert.Null(popup.loadingAdsCorou);
        ui.StepFor(1f);
        // The count has not moved during the extra second, which proves that the loop ended and
        // did not merely hide its ring.
        Assert.Equal(11, provider.Created[^1].Questions);
    }

    /// <summary>
    /// The parent name is decisive for the classic and listening arenas: listening_arena keeps its
    /// own key even with the BREAKING view. For main_arena the view chooses the key, and a view
    /// without one, such as CHILL, sends an empty key.
    /// </summary>
    [Theory]
    [InlineData("classic_arena", ViewType.MAIN_ARENA, "from_classic_arena_screen")]
    [InlineData("listening_arena", ViewType.BREAKING, "from_listening_arena_screen")]
    [InlineData("main_arena", ViewType.MAIN_ARENA, "from_mainarena_screen")]
    [InlineData("main_arena", ViewType.BREAKING, "from_breaking_screen")]
    [InlineData("main_arena", ViewType.PRONUN, "from_pronun_screen")]
    [InlineData("main_arena", ViewType.CHILL, "")]
    public void Premium_tells_the_host_where_the_popup_was_opened(string parent, ViewType view, string key)
    {
        using var scene = Scene();
        var popup = Spawn(scene);
        var controller = scene.Controller;
        controller.parentNameEnergy = parent;
        controller.myArenaView = (int)view;
        popup.Node.SetActive(true);

        popup.OnClickBuyPremium();

        var action = scene.Host.Actions.Last();
        Assert.Equal("click_buy_kibo_premium_mainarena", action.actionName);
        Assert.Equal(0, action.actionCode);
        Assert.Equal(key, action.actionKey);
        scene.StepFor(0.5f);
    }

    // Requests go to a closed port: these tests look at the popup itself, not at its server replies.
    private static ModuleScene Scene(CountingAdProvider? ads = null) =>
        ModuleScene.WithoutServer(adProvider: ads is null ? null : _ => ads, domain: "https://127.0.0.1:9");

    /// <summary>
    /// The popup arrives through a callback in a later frame, so the helper steps for up to two
    /// seconds and fails the test if nothing came.
    /// </summary>
    private static OutOfEnergyPopupController Spawn(ModuleScene scene)
    {
        scene.Step();
        OutOfEnergyPopupController? popup = null;
        scene.Controller.SpawnOutOfEnergyPopup(p => popup = (OutOfEnergyPopupController)p);
        Assert.True(scene.Ui.StepUntil(() => popup is not null, 2f));
        return popup!;
    }
}
