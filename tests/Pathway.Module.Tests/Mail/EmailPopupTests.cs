/*
 * Feeds the inbox popup hand-made mails without a server and checks its rows as simulated time
 * passes, after a pause, with many mails and on reading. OpenInbox spawns the popup and returns
 * the current time on the harness clock; Mail builds entries whose expiry is relative to that
 * time. SetData then fills the list, and stepping the harness runs the countdowns.
 */
using System.Globalization;
using Pathway.Module.Mail;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Mail;

public class EmailPopupTests
{
    [Fact]
    public void Rows_hide_as_their_mails_expire_and_the_empty_view_follows_the_last()
    {
        using var harness = ModuleScene.WithoutServer();
        var inbox = OpenInbox(harness, out var now);
        // The three cases are one mail that expires first, one that outlives it, and one already
        // expired that must not get a row.
        var mails = new List<SystemMailFullData> { Mail("a", now.AddSeconds(30)), Mail("b", now.AddSeconds(90)), Mail("gone", now.AddSeconds(-1)) };
        inbox.SetData([new UserMailFullData { mail_id = "b", is_read = true }], mails);
        harness.StepFor(0.5f);

        Assert.Equal(["a", "b"], inbox.lstItem.Where(r => r.IsShown).Select(r => r.myData._id));
        Assert.Equal([true, false], inbox.lstItem.Where(r => r.IsShown).Select(r => r.IsUnreadLook));
        // Mail pads the title with spaces and a line break, so this also checks that the row trims
        // it.
        Assert.Equal("Title a", inbox.lstItem[0].title!.Text);
        Assert.False(inbox.noneGO!.ActiveSelf);

        // About 31.5 seconds have now passed in all: beyond a's 30, short of b's 90.
        harness.Ui.StepFor(31, 0.25f);
        Assert.Equal(["b"], inbox.lstItem.Where(r => r.IsShown).Select(r => r.myData._id));
        Assert.False(inbox.noneGO.ActiveSelf);

        // Another 60 seconds make about 91.5, so b has expired too and the empty view replaces the
        // list.
        harness.Ui.StepFor(60, 0.25f);
        Assert.DoesNotContain(inbox.lstItem, r => r.IsShown);
        Assert.True(inbox.noneGO.ActiveSelf);
        Assert.False(inbox.myScrollRect!.Node.ActiveSelf);
    }

    [Fact]
    public void After_a_pause_rows_take_the_time_left_from_the_expiry_date()
    {
        using var harness = ModuleScene.WithoutServer();
        var inbox = OpenInbox(harness, out var now);
        inbox.SetData([], [Mail("soon", now.AddSeconds(60)), Mail("later", now.AddHours(2))]);
        harness.StepFor(0.5f);
        var platform = (Pathway.Ui.Platform.HeadlessPlatform)harness.Ui.Platform;

        // The clock jumps five minutes with no frames in between, so a countdown that only
        // subtracts frame time would miss it. Resuming has to recompute the time left from the
        // expiry date.
        platform.IsPaused = true;
        harness.Step();
        ((Pathway.Ui.Timing.ManualClock)harness.Ui.Clock).Advance(TimeSpan.FromMinutes(5));
        platform.IsPaused = false;
        harness.Step(3);

        Assert.Equal(["later"], inbox.lstItem.Where(r => r.IsShown).Select(r => r.myData._id));
        // Two hours are 7200 seconds, less 300 for the pause gives 6900; the range leaves room for
        // the frames stepped around it.
        Assert.InRange(inbox.lstItem[1].countdownTime, 6890f, 6900f);
        Assert.Equal("Expires in: 1 hour", inbox.lstItem[1].expiredDateTxt!.Text);
    }

    [Fact]
    public void Every_unexpired_mail_gets_a_row_beyond_the_templates_five()
    {
        using var harness = ModuleScene.WithoutServer();
        var inbox = OpenInbox(harness, out var now);
        var mails = Enumerable.Range(0, 8).Select(i => Mail("m" + i, now.AddDays(1))).ToList();
        inbox.SetData([], mails);
        harness.StepFor(0.5f);

        Assert.Equal(8, inbox.lstItem.Count(r => r.IsShown));
        // The expiry dates are all equal, so the rows must keep the order in which the mails were
        // given.
        Assert.Equal(mails.Select(m => m._id), inbox.lstItem.Where(r => r.IsShown).Select(r => r.myData._id));
        Assert.Equal(1, inbox.myScrollRect!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Reading_a_mail_marks_it_locally_and_opens_its_plain_body()
    {
        using var harness = ModuleScene.WithoutServer();
        var inbox = OpenInbox(harness, out var now);
        var userMails = new List<UserMailFullData>();
        var mail = Mail("x", now.AddDays(1));
        // The body holds tags on purpose: as text-area it must appear literally, tags included.
        mail.body = new MailDetailTextData { value = "Plain <b>body</b>" };
        mail.body_type = "text-area";
        inbox.SetData(userMails, [mail]);
        harness.StepFor(0.5f);

        harness.Ui.TestInput!.Tap(inbox.lstItem[0].Node);
        harness.StepFor(0.1f);
        // The inbox adds its read record to the very list passed to SetData, which was empty
        // before the tap.
        Assert.Equal("x", Assert.Single(userMails).mail_id);
        Assert.True(userMails[0].is_read);
        Assert.False(inbox.Node.ActiveSelf);

        Assert.True(harness.StepUntil(() => harness.Controller.popupArea.GetComponentInChildren<EmailDetailPopupController>(true) is { Node.ActiveSelf: true }));
        var detail = harness.Controller.popupArea.GetComponentInChildren<EmailDetailPopupController>(true)!;
        Assert.True(detail.contentTxtArea!.ActiveSelf);
        Assert.False(detail.contentTMP!.ActiveSelf);
        Assert.Equal("Plain <b>body</b>", detail.contentTxtArea.Text);
        Assert.Equal("OK", detail.agreeTxt!.Text);
    }

    /// <summary>
    /// Spawning answers through a callback, so the harness is stepped until it has run. The time
    /// comes from the harness clock, not the machine's, because stepping moves only the former.
    /// </summary>
    private static EmailPopupController OpenInbox(ModuleScene harness, out DateTime now)
    {
        harness.Step();
        EmailPopupController? inbox = null;
        harness.Controller.SpawnEmailPopup(p => inbox = (EmailPopupController)p);
        Assert.True(harness.StepUntil(() => inbox is not null));
        now = ServerTime.Now(harness.Ui.Clock);
        return inbox!;
    }

    /// <summary>
    /// Dates are cut to whole seconds, so a mail may expire up to a second early: 30 seconds from
    /// 12:00:00.7 is written as 12:00:30, leaving 29.3. The invariant culture keeps the separators
    /// the same on every machine.
    /// </summary>
    private static SystemMailFullData Mail(string id, DateTime expires) => new()
    {
        _id = id,
        title = new MailDetailTextData { value = "  Title " + id + "\n" },
        sending_date = expires.AddDays(-2).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
        expired_date = expires.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture) + ".000Z",
    };
}
