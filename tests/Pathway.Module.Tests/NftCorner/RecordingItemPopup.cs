using Pathway.Module.Host;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Tests.NftCorner;

/// <summary>Stands in for the tutor, tutor box and skill point popups: records which item it was shown on.</summary>
public sealed class RecordingItemPopup : Pathway.Module.Host.NFTChillPopup.BasePopupController, ITutorPopup
{
    public CallLog Log = new();
    public string Kind = "";

    public int id { get; set; }

    public TurtorItem? turtor { get; set; }

    public void Show() => Log.Add($"{Kind}.Show({id})");

    public static ViewTemplate Template(string kind, CallLog log) => new(kind, _ =>
    {
        var root = new Node(kind);
        root.AddComponent(new RecordingItemPopup { Kind = kind, Log = log, content = root.AddChild(new Node("content")) });
        return root;
    });

    /// <summary>Puts the three stand-ins in place of the item popups.</summary>
    public static void Install(ModuleTemplates templates, CallLog log)
    {
        templates.tutorInfoPopup = Template("tutor", log);
        templates.tutorBoxPopup = Template("box", log);
        templates.skillPointPopup = Template("skillpoint", log);
    }
}
