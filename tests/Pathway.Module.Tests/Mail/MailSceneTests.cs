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
        var shown = inbox.lstItem.Where(r => r.IsShown).ToList();
        Assert.Equal(["What's new in this update", "Your weekly gift ends soon", "Welcome to Pathway"], shown.Select(r => r.title!.Text));
        Assert.Equal([true, true, false], shown.Select(r => r.IsUnreadLook));
        Assert.Matches("^Expires in: (9|10) days$", shown[0].expiredDateTxt!.Text);
        Assert.StartsWith("Expires in: ", shown[1].expiredDateTxt!.Text);
        Assert.Equal("Mailbox", inbox.title!.Text);

        scene.Ui.StepFor(185, 0.25f);
        Assert.False(shown[1].IsShown);
        Assert.Equal(2, inbox.lstItem.Count(r => r.IsShown));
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
        Assert.True(scene.StepUntil(() => !scene.Ui.Routines.HasRoutines(scene.Controller.dataBaseController)));
        screen.GetAllSystemMail(scene.Server.DevTokens["demo"], "en");
        Assert.True(scene.StepUntil(() => screen.isGetSystemMailCompleted));
        var record = Assert.Single(screen.user_mails, u => u.mail_id == readId);
        Assert.True(record.is_read);
        Assert.DoesNotContain(EmailPopupController.PLACEHOLDER_ID_PREFIX, record._id);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    public async Task The_mail_reader_shows_the_subject_and_closes_with_its_button_or_the_back_key(string how)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        scene.Tap(scene.Screen.mailBtn!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<EmailPopupController>() is { Node.ActiveSelf: true, isScaling: false }), "The inbox did not open.");
        var row = scene.Popup<EmailPopupController>()!.lstItem.First(r => r.IsShown);

        scene.Tap(row.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<EmailDetailPopupController>() is { Node.ActiveSelf: true, isScaling: false }), "The mail did not open.");
        var detail = scene.Popup<EmailDetailPopupController>()!;
        Assert.Equal(row.title!.Text, detail.subjectTxt!.Text);
        Assert.True(detail.closeBtn!.Node.ActiveInHierarchy);

        if (how == "back")
        {
            scene.Ui.PressBack();
        }
        else
        {
            scene.Tap(detail.closeBtn.Node);
        }

        Assert.True(scene.StepUntil(() => scene.Popup<EmailDetailPopupController>() is not { Node.ActiveInHierarchy: true }), "The mail reader stayed open.");
    }
}
