/*
 * Checks which of the mail reader's two body labels is shown for a body type, and which font the
 * rich one gets in each language. The popup is spawned without a server, and SetData then chooses
 * the label.
 */
using Pathway.Module.Mail;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.Text;
using Xunit;

namespace Pathway.Module.Tests.Mail;

public sealed class EmailDetailPopupTests(LatinAndThaiFonts machineFonts) : IClassFixture<LatinAndThaiFonts>
{
    [SkippableTheory]
    [InlineData("th", "text-mesh-pro", true)]
    [InlineData("en", "text-mesh-pro", false)]
    [InlineData("th", "text-area", false)]
    public void Rich_bodies_use_the_thai_font_in_thai_and_plain_bodies_the_plain_label(string language, string bodyType, bool thaiFont)
    {
        // The test depends on fonts installed on the machine, which is why it is a skippable
        // theory.
        var fonts = machineFonts.Require();
        using var harness = ModuleScene.WithoutServer();
        // Set before the popup is spawned, so the font check can compare object identity with
        // these same instances.
        harness.Ui.Fonts = fonts;
        harness.Step();
        harness.Launch("no_screen", language: language);
        EmailDetailPopupController? detail = null;
        harness.Controller.SpawnEmailDetailPopup(p => detail = (EmailDetailPopupController)p);
        Assert.True(harness.StepUntil(() => detail is not null));

        detail!.SetData("สวัสดี <b>hello</b>", bodyType);

        // Exactly one label may be active: the rich one for text-mesh-pro, otherwise the plain
        // one.
        var rich = bodyType == "text-mesh-pro";
        Assert.True(detail.Node.ActiveSelf);
        Assert.Equal(rich, detail.contentTMP!.ActiveSelf);
        Assert.Equal(!rich, detail.contentTxtArea!.ActiveSelf);
        if (rich)
        {
            Assert.Same(thaiFont ? fonts.Thai : fonts.Default, detail.contentTMP.Font);
        }
    }
}
