using System.Globalization;
using Pathway.Server.Content;
using Pathway.Server.Game;
using Pathway.Server.Storage;

namespace Pathway.Server.Media;

/// <summary>
/// The pictures this server has: the catalogue's own (lessons, topics, offer images) by name, and the users'
/// (avatars, tutors, boxes) by the rows that exist. Anything else is not found and never drawn, so asking for
/// ever new ids costs a lookup, not a drawing.
/// </summary>
public sealed class MediaCatalog(GameCatalog catalog, IGameStore store)
{
    private static readonly string[] Languages = ["en", "th", "vi"];

    private readonly HashSet<string> _named = Named(catalog);

    public bool Exists(string kind, int quality, string id) => kind switch
    {
        "lesson" or "topic" or "offer" => _named.Contains(kind + "/" + id),
        "avatar" => store.ReadOne(s => s.Scalar("SELECT COUNT(*) FROM users WHERE id = @id", ("@id", id))) > 0,
        "tutor" or "box" => long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var itemId)
            && store.ReadOne(s => s.Scalar(
                "SELECT COUNT(*) FROM nft_items WHERE id = @id AND item_type = @type AND quality = @quality",
                ("@id", itemId), ("@type", kind == "box" ? TutorRules.TypeBox : TutorRules.TypeTutor), ("@quality", quality))) > 0,
        _ => false,
    };

    private static HashSet<string> Named(GameCatalog catalog)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var lesson in catalog.Breaking.Lessons.Concat(catalog.Pronun.Lessons))
        {
            names.Add("lesson/" + lesson.Id);
        }

        foreach (var topic in catalog.Topics.Topics)
        {
            names.Add("topic/" + topic.Id);
        }

        // Offer images are whatever the popups and posts show, in any language.
        var contents = SalePopupCatalog.Types
            .SelectMany(type => Languages.Select(language => catalog.SalePopups.Find(type, language)?.Content ?? []))
            .Concat(Languages.SelectMany(language =>
                catalog.Posts.Find(PostCatalog.PronunIntroduction, language)?.pages.Select(p => p.content) ?? []));
        foreach (var entry in contents.SelectMany(c => c))
        {
            const string prefix = "/media/";
            if (entry.type == "image" && entry.value.StartsWith(prefix, StringComparison.Ordinal) && entry.value.EndsWith(".png", StringComparison.Ordinal))
            {
                names.Add(entry.value[prefix.Length..^".png".Length]);
            }
        }

        return names;
    }
}
