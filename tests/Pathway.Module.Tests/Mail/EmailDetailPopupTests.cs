using Pathway.Module.Mail;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Module.Tests.Mail;

public sealed class EmailDetailPopupTests : IDisposable
{
    private readonly FontLibrary? _fonts;
    private readonly string? _skipReason;

    public EmailDetailPopupTests()
    {
        try
        {
            _fonts = SystemFonts.Load(new FontSettings(), out _);
        }
        catch (FontNotFoundException e)
        {
            _skipReason = e.Message;
        }
    }

    public void Dispose() => _fonts?.Dispose();

    [SkippableTheory]
    [InlineData("th", "text-mesh-pro", true)]
    [InlineData("en", "text-mesh-pro", false)]
    [InlineData("th", "text-area", false)]
    public void Rich_bodies_use_the_thai_font_in_thai_and_plain_bodies_the_plain_label(string language, string bodyType, bool thaiFont)
    {
        Skip.If(_fonts is null, _skipReason);
        Skip.If(_fonts!.Default is null || _fonts.Thai is null || _fonts.Thai == _fonts.Default, "needs a Latin and a Thai font");
        var harness = new ModuleHarness((t, _) => MailTemplates.Register(t));
        harness.Ui.Fonts = _fonts;
        harness.Step();
        harness.Launch("no_screen", language: language);
        EmailDetailPopupController? detail = null;
        harness.Controller.SpawnEmailDetailPopup(p => detail = (EmailDetailPopupController)p);
        Assert.True(harness.StepUntil(() => detail is not null));

        detail!.SetData("สวัสดี <b>hello</b>", bodyType);

        var rich = bodyType == "text-mesh-pro";
        Assert.True(detail.Node.ActiveSelf);
        Assert.Equal(rich, detail.contentTMP!.ActiveSelf);
        Assert.Equal(!rich, detail.contentTxtArea!.ActiveSelf);
        if (rich)
        {
            Assert.Same(thaiFont ? _fonts.Thai : _fonts.Default, detail.contentTMP.Font);
        }
    }
}
