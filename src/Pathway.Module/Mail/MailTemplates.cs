using Pathway.Module.Host;

namespace Pathway.Module.Mail;

/// <summary>Registers the inbox and the mail reader with the loader.</summary>
public static class MailTemplates
{
    public static void Register(ModuleTemplates templates)
    {
        templates.emailPopup = EmailPopupTemplate.Create();
        templates.emailDetailPopup = EmailDetailPopupTemplate.Create();
    }
}
