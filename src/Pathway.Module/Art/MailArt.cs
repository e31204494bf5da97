/*
 * Keeps the inbox and mail reader's sprites and colours as static values, built once when the type
 * is initialised and shared by all users. It holds no other state and places no nodes, so the
 * screens choose between the read and unread variants.
 */
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of the inbox and the mail reader: row backgrounds, the unread and read badges, the list well.</summary>
public static class MailArt
{
    public static readonly Sprite Panel = Sprite.LinearGradient(Color.FromHex("#FFF7E8"), Color.FromHex("#FFFFFF"), 90, 56, "mail-panel");
    public static readonly Sprite Well = Sprite.RoundedRect(36, name: "mail-well");
    public static readonly Sprite UnreadRow = Sprite.LinearGradient(Color.FromHex("#5B3FD0"), Color.FromHex("#7A5AF0"), 0, 32, "mail-row-unread");
    /// <summary>
    /// Shares angle 0 and the 32 with UnreadRow, so swapping the sprites when a mail is read
    /// changes the colours but not the row's outline.
    /// </summary>
    public static readonly Sprite ReadRow = Sprite.LinearGradient(Color.FromHex("#F1E6D2"), Color.FromHex("#FBF4E7"), 0, 32, "mail-row-read");
    public static readonly Sprite UnreadBadge = Sprite.RadialGradient(Color.FromHex("#FFE27A"), Color.FromHex("#F08A12"), "mail-badge-unread");
    public static readonly Sprite ReadBadge = Sprite.RadialGradient(Color.FromHex("#E2DCEE"), Color.FromHex("#A8A0C2"), "mail-badge-read");
    public static readonly Sprite Button = Sprite.LinearGradient(Color.FromHex("#14A35A"), Color.FromHex("#3DDC84"), 90, 44, "mail-agree");
    public static readonly Color WellColor = Color.FromHex("#EFE7F9");
    public static readonly Color Yellow = Color.FromHex("#FFD966");
    public static readonly Color Brown = Color.FromHex("#7A5230");
    public static readonly Color Black = Color.FromHex("#2A2344");
}
