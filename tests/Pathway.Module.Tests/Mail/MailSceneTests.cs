/*
 * Follows mail through the whole scene with a server: from the map's mail button to the inbox,
 * into the reader and back. The screen holds system_mails and user_mails, and the unread mark, the
 * rows and the reader must agree with them. One test lets a mail expire and confirms that reading
 * reaches the server; the other closes the reader in three ways and checks that the inbox returns
 * as it was left. Each waits until a popup has stopped scaling before tapping inside it.
 */
using Pathway.Module.Mail;
using Pathway.Module.Tests.LearningMap;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Mail;

public class MailSceneTests
{
    [Fact]
    public async Task The_demo_inbox_lists_unexpired_mail_drops_the_one_that_expires_and_reading_the_last_unread_clears_the_mark()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var screen = scene.Screen;
        Assert.True(screen.exclamationMarkMail!.ActiveSelf);

        scene.Tap(screen.mailBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<EmailPopupController>() is { Node.ActiveSelf: true, isScaling: false }), "The inbox did not open.");
        var inbox = scene.Popup<EmailPopupController>()!;
        // The row objects are kept in a list here, so later checks can look at the same row after
        // it has been hidden.
        var shown = inbox.lstItem.Where(r => r.IsShown).ToList();
        Assert.Equal(["What's new in this update", "Your weekly gift ends soon", "Welcome to Pathway"], shown.Select(r => r.title!.Text));
        Assert.Equal([true, true, false], shown.Select(r => r.IsUnreadLook));
        // Both values are accepted because the remaining time may have dropped just below a whole
        // day when the row is read.
        Assert.Matches("^Expires in: (9|10) days$", shown[0].expiredDateTxt!.Text);
        Assert.StartsWith("Expires in: ", shown[1].expiredDateTxt!.Text);
        Assert.Equal("Mailbox", inbox.title!.Text);

        // Long enough for the weekly gift mail to expire while the inbox stays open.
        scene.Ui.StepFor(185, 0.25f);
        Assert.False(shown[1].IsShown);
        Assert.Equal(2, inbox.lstItem.Count(r => r.IsShown));
        // The first mail is still unread, so the expiry of the second must not clear the mark.
        Assert.True(screen.exclamationMarkMail.ActiveSelf);

        scene.Tap(shown[0].Node);
        Assert.False(screen.exclamationMarkMail.ActiveSelf);
        Assert.Contains(screen.user_mails, u => u.mail_id == shown[0].myData._id && u.is_read);
        Assert.True(scene.StepUntil(() => scene.Popup<EmailDetailPopupController>() is { Node.ActiveSelf: true }), "The mail did not open.");
        var detail = scene.Popup<EmailDetailPopupController>()!;
        Assert.Same(detail, screen.emailDetailPop);
        Assert.True(detail.contentTMP!.ActiveSelf);
        Assert.False(detail.contentTxtArea!.ActiveSelf);
        Assert.Contains("<b>New stages</b>", detail.contentTMP.Text);

        // The read request reached the server: a reload brings the mail back read, under the server's own record.
        var readId = shown[0].myData._id;
        // The reload must wait until the database controller's routines are done, or it could
        // overtake the read request and bring back the old state.
        Assert.True(scene.StepUntil(() => !scene.Ui.Routines.HasRoutines(scene.Controller.dataBaseController)));
        screen.GetAllSystemMail(scene.Server.DevTokens["demo"], "en");
        Assert.True(scene.StepUntil(() => screen.isGetSystemMailCompleted));
        var record = Assert.Single(screen.user_mails, u => u.mail_id == readId);
        Assert.True(record.is_read);
        // A record made locally carries the placeholder prefix in its id; its absence shows that
        // this one came from the server.
        Assert.DoesNotContain(EmailPopupController.PLACEHOLDER_ID_PREFIX, record._id);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    [InlineData("agree")]
    public async Task Closing_the_mail_reader_brings_the_inbox_back_where_it_was_scrolled(string how)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        // The mails are added straight to the screen's list before the inbox opens, as that is
        // when it takes its rows.
        var screen = scene.Screen;
        // More mail than the list shows at once, so the inbox has somewhere to scroll to.
        var welcome = screen.system_mails.Single(m => m.title?.value == "Welcome to Pathway");
        for (var i = 0; i < 6; i++)
        {
            // Body and dates are borrowed from the welcome mail so the extras are unexpired, while
            // their new ids have no read record and so count as unread.
            screen.system_mails.Add(new() { _id = "extra-" + i, title = new() { value = "Extra mail " + i }, body = welcome.body, body_type = welcome.body_type, sending_date = welcome.sending_date, expired_date = welcome.expired_date });
        }

        scene.Tap(screen.mailBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<EmailPopupController>() is { Node.ActiveSelf: true, isScaling: false }), "The inbox did not open.");
        var inbox = scene.Popup<EmailPopupController>()!;
        // The inbox puts itself at the top after opening. Scrolling before that has happened would
        // be overwritten.
        Assert.True(scene.StepUntil(() => inbox.myScrollRect!.VerticalNormalizedPosition == 1));
        inbox.myScrollRect!.VerticalNormalizedPosition = 0;
        scene.Ui.Step();
        // The last row is in view at the bottom and is an unread one, so both the scroll position
        // and the change to read can be checked later.
        var row = inbox.lstItem.Last(r => r.IsShown);
        Assert.True(row.IsUnreadLook);

        scene.Tap(row.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<EmailDetailPopupController>() is { Node.ActiveSelf: true, isScaling: false }), "The mail did not open.");
        var detail = scene.Popup<EmailDetailPopupController>()!;
        Assert.Equal(row.title!.Text, detail.subjectTxt!.Text);
        Assert.True(detail.closeBtn!.Node.ActiveInHierarchy);

        switch (how)
        {
            case "back": scene.Ui.PressBack(); break;
            case "close": scene.Tap(detail.closeBtn.Node); break;
            default: scene.Tap(detail.agreeBtn!.Node); break;
        }

        Assert.True(scene.StepUntil(() => scene.Popup<EmailPopupController>() is { Node.ActiveSelf: true, isScaling: false }), "The inbox did not come back.");
        Assert.Null(scene.Popup<EmailDetailPopupController>());
        // The inbox is looked up afresh, since the one that comes back need not be the object that
        // was left; the screen's own reference must point to it.
        var again = scene.Popup<EmailPopupController>()!;
        Assert.Same(again, screen.emailPop);
        // A small tolerance is used because the restored position may not be exactly 0.
        Assert.True(scene.StepUntil(() => again.myScrollRect!.VerticalNormalizedPosition < 0.01f), $"The list is at {again.myScrollRect!.VerticalNormalizedPosition}, not where it was left.");
        var readRow = again.lstItem.Single(r => r.IsShown && r.myData._id == row.myData._id);
        Assert.False(readRow.IsUnreadLook);

        // Back from the inbox itself goes to the map.
        scene.Ui.PressBack();
        // The pattern accepts both a popup that is gone and one that is merely hidden.
        Assert.True(scene.StepUntil(() => scene.Popup<EmailPopupController>() is not { Node.ActiveInHierarchy: true }), "The inbox stayed open.");
    }
}
