/*
 * Turns the language JSON into a list of Language records in one forward pass. Read walks the
 * properties of the root object and hands the reader by reference to ReadLanguages for the list;
 * that method looks up a setter for each key and gets the value from Text. The three share one
 * rule: whoever handles a value leaves the reader on that value's last token, so the caller's next
 * Read lands on the following key, entry or closing bracket. Malformed JSON anywhere discards the
 * whole result, including records already read.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pathway.Module.Text;

/// <summary>
/// Reads the language resource straight from its UTF-8 text with one pass of a JSON reader and a table of the
/// record's fields: no reflection and no serializer set-up, so the module's start does not wait for either.
/// The rules are the wire serializer's: the document must be one object, keys match exactly, unknown keys and
/// entries that are not objects are skipped, a number becomes its invariant text, null or any other value
/// leaves the text empty.
/// </summary>
internal static class LanguageReader
{
    /// <summary>
    /// Maps each JSON key to the assignment of its field. Ordinal comparison makes case and
    /// spelling count, so strenght_text matches only in exactly that form. A new field of Language
    /// stays unfilled until it has an entry here, because a key without one is passed over
    /// silently.
    /// </summary>
    private static readonly Dictionary<string, Action<Language, string>> Setters = new(StringComparer.Ordinal)
    {
        ["language_code"] = static (l, v) => l.language_code = v,
        ["language_name"] = static (l, v) => l.language_name = v,
        ["choose_gender_text"] = static (l, v) => l.choose_gender_text = v,
        ["female_text"] = static (l, v) => l.female_text = v,
        ["male_text"] = static (l, v) => l.male_text = v,
        ["warning_choose_gender_text"] = static (l, v) => l.warning_choose_gender_text = v,
        ["sure_choose_female_text"] = static (l, v) => l.sure_choose_female_text = v,
        ["sure_choose_male_text"] = static (l, v) => l.sure_choose_male_text = v,
        ["sure_choose_gender_text"] = static (l, v) => l.sure_choose_gender_text = v,
        ["congrats_select_gender"] = static (l, v) => l.congrats_select_gender = v,
        ["yes_text"] = static (l, v) => l.yes_text = v,
        ["no_text"] = static (l, v) => l.no_text = v,
        ["congrats_quest_and_earn_text"] = static (l, v) => l.congrats_quest_and_earn_text = v,
        ["missions_text"] = static (l, v) => l.missions_text = v,
        ["eternal_missions_text"] = static (l, v) => l.eternal_missions_text = v,
        ["daily_missions_text"] = static (l, v) => l.daily_missions_text = v,
        ["need_login_to_do_mission_text"] = static (l, v) => l.need_login_to_do_mission_text = v,
        ["if_u_not_register_text"] = static (l, v) => l.if_u_not_register_text = v,
        ["login_text"] = static (l, v) => l.login_text = v,
        ["register_text"] = static (l, v) => l.register_text = v,
        ["inventory_full_slot_text"] = static (l, v) => l.inventory_full_slot_text = v,
        ["can_not_receive_new_item_text"] = static (l, v) => l.can_not_receive_new_item_text = v,
        ["completed_mission_and_can_get_gift"] = static (l, v) => l.completed_mission_and_can_get_gift = v,
        ["get_gift_now"] = static (l, v) => l.get_gift_now = v,
        ["get_gift_later"] = static (l, v) => l.get_gift_later = v,
        ["u_completed_mission"] = static (l, v) => l.u_completed_mission = v,
        ["tap_here_to_get_gift"] = static (l, v) => l.tap_here_to_get_gift = v,
        ["access_lesson_do_mission"] = static (l, v) => l.access_lesson_do_mission = v,
        ["tap_here_to_do_mission"] = static (l, v) => l.tap_here_to_do_mission = v,
        ["u_completed_mission_and_get_gift"] = static (l, v) => l.u_completed_mission_and_get_gift = v,
        ["received_your_reward"] = static (l, v) => l.received_your_reward = v,
        ["outfit_future_text"] = static (l, v) => l.outfit_future_text = v,
        ["outfit_future_description_text"] = static (l, v) => l.outfit_future_description_text = v,
        ["trousers_text"] = static (l, v) => l.trousers_text = v,
        ["shirt_text"] = static (l, v) => l.shirt_text = v,
        ["shoe_text"] = static (l, v) => l.shoe_text = v,
        ["level_text"] = static (l, v) => l.level_text = v,
        ["strenght_text"] = static (l, v) => l.strenght_text = v,
        ["inteligence_text"] = static (l, v) => l.inteligence_text = v,
        ["agility_text"] = static (l, v) => l.agility_text = v,
        ["arena_text"] = static (l, v) => l.arena_text = v,
        ["pronun_text"] = static (l, v) => l.pronun_text = v,
        ["breaking_text"] = static (l, v) => l.breaking_text = v,
        ["enjoy_text"] = static (l, v) => l.enjoy_text = v,
        ["chill_text"] = static (l, v) => l.chill_text = v,
        ["quit_question_text"] = static (l, v) => l.quit_question_text = v,
        ["space_box_name_text"] = static (l, v) => l.space_box_name_text = v,
        ["loading_title_text"] = static (l, v) => l.loading_title_text = v,
        ["box_drop_rate_text"] = static (l, v) => l.box_drop_rate_text = v,
        ["item_drop_rate_text"] = static (l, v) => l.item_drop_rate_text = v,
        ["token_drop_rate_text"] = static (l, v) => l.token_drop_rate_text = v,
        ["back_text"] = static (l, v) => l.back_text = v,
        ["kibo_token_text"] = static (l, v) => l.kibo_token_text = v,
        ["not_permission_mission_text"] = static (l, v) => l.not_permission_mission_text = v,
        ["when_completed_all_topic"] = static (l, v) => l.when_completed_all_topic = v,
        ["when_click_locked_topic"] = static (l, v) => l.when_click_locked_topic = v,
        ["register_now_in_mission_text"] = static (l, v) => l.register_now_in_mission_text = v,
        ["unlock_all_kibo_premium_text"] = static (l, v) => l.unlock_all_kibo_premium_text = v,
        ["save_progress_and_leaderboard_text"] = static (l, v) => l.save_progress_and_leaderboard_text = v,
        ["listening_guide_1"] = static (l, v) => l.listening_guide_1 = v,
        ["listening_guide_2"] = static (l, v) => l.listening_guide_2 = v,
        ["speaking_guide_1"] = static (l, v) => l.speaking_guide_1 = v,
        ["speaking_guide_2"] = static (l, v) => l.speaking_guide_2 = v,
        ["vocab_guide_1"] = static (l, v) => l.vocab_guide_1 = v,
        ["vocab_guide_2"] = static (l, v) => l.vocab_guide_2 = v,
        ["listening_goal_text"] = static (l, v) => l.listening_goal_text = v,
        ["vocab_goal_text"] = static (l, v) => l.vocab_goal_text = v,
        ["speaking_goal_text"] = static (l, v) => l.speaking_goal_text = v,
        ["email_title_text"] = static (l, v) => l.email_title_text = v,
        ["none_new_email_text"] = static (l, v) => l.none_new_email_text = v,
        ["no_ads_available_text"] = static (l, v) => l.no_ads_available_text = v,
        ["energy_unlimited_text"] = static (l, v) => l.energy_unlimited_text = v,
        ["unlock_pronun_text"] = static (l, v) => l.unlock_pronun_text = v,
        ["unlock_breaking_text"] = static (l, v) => l.unlock_breaking_text = v,
        ["mail_detail_text"] = static (l, v) => l.mail_detail_text = v,
        ["agree_text"] = static (l, v) => l.agree_text = v,
        ["expired_after_text"] = static (l, v) => l.expired_after_text = v,
        ["day_text"] = static (l, v) => l.day_text = v,
        ["hour_text"] = static (l, v) => l.hour_text = v,
        ["minute_text"] = static (l, v) => l.minute_text = v,
        ["days_text"] = static (l, v) => l.days_text = v,
        ["hours_text"] = static (l, v) => l.hours_text = v,
        ["minutes_text"] = static (l, v) => l.minutes_text = v,
        ["later_text"] = static (l, v) => l.later_text = v,
        ["click_to_watch"] = static (l, v) => l.click_to_watch = v,
        ["introduction_video_text"] = static (l, v) => l.introduction_video_text = v,
        ["introduction_video_confirm_text"] = static (l, v) => l.introduction_video_confirm_text = v,
        ["want_to_show_it_text"] = static (l, v) => l.want_to_show_it_text = v,
        ["want_to_hide_it_text"] = static (l, v) => l.want_to_hide_it_text = v,
        ["comingsoon_subtitle"] = static (l, v) => l.comingsoon_subtitle = v,
        ["comingsoon_title"] = static (l, v) => l.comingsoon_title = v,
        ["comingsoon_ready"] = static (l, v) => l.comingsoon_ready = v,
        ["comingsoon_description"] = static (l, v) => l.comingsoon_description = v,
        ["comingsoon_link"] = static (l, v) => l.comingsoon_link = v,
        ["cant_earning_because_levelup"] = static (l, v) => l.cant_earning_because_levelup = v,
        ["cant_earning_because_activity"] = static (l, v) => l.cant_earning_because_activity = v,
        ["cant_earning_because_battery"] = static (l, v) => l.cant_earning_because_battery = v,
    };

    /// <summary>The fields this reader fills, by JSON key.</summary>
    internal static IReadOnlyCollection<string> Keys => Setters.Keys;

    /// <summary>The records of the document, or null when it is not JSON or not one JSON object.</summary>
    public static List<Language>? Read(string text)
    {
        // The default options apply apart from the depth, so comments and trailing commas are
        // errors. Nesting deeper than 64 is an error as well, even inside a value that would be
        // skipped.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = 64 });
        try
        {
            // An array or a bare value at the root is valid JSON but still gives null.
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            // Stays empty when the object has no Languages array, so callers can tell "no records"
            // (an empty list) from "unreadable" (null).
            var languages = new List<Language>();
            // Ends on the root's closing brace, the only token other than a key that can follow a
            // complete value here.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Compared before the reader moves on, since the key is only available while it is
                // the current token. The match is case-sensitive: "languages" is skipped.
                var isList = reader.ValueTextEquals(nameof(ListMultiLanguage.Languages));
                reader.Read();
                if (isList && reader.TokenType == JsonTokenType.StartArray)
                {
                    // Replaces the list instead of adding to it, so with two Languages arrays the
                    // later one counts. A later Languages that is not an array is skipped and the
                    // earlier list stays.
                    languages = ReadLanguages(ref reader);
                }
                else
                {
                    // Jumps to the closing bracket of an object or array; on a simple value it
                    // does nothing, as the reader already stands on its only token.
                    reader.Skip();
                }
            }

            // The extra Read checks that nothing follows the object. Trailing white space makes it
            // return false, while any other trailing text throws and ends in the catch.
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? languages : null;
        }
        catch (JsonException)
        {
            // Also reached from errors thrown inside ReadLanguages and Text, which do not catch
            // them. A text cut off in the middle of the list therefore gives null, not the records
            // before the cut.
            return null;
        }
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one. The reader is a
    /// struct, so it goes by reference; with a copy, Read would carry on from the old position.
    /// </summary>
    private static List<Language> ReadLanguages(ref Utf8JsonReader reader)
    {
        var languages = new List<Language>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                // Steps over a nested array whole, so that its closing bracket is not taken for
                // the end of the list. For null, a number or a string there is nothing to step
                // over.
                reader.Skip();
                continue;
            }

            var language = new Language();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Null for an unknown key. The value is still read below, because the reader has
                // to get past it either way.
                var setter = Setters.GetValueOrDefault(reader.GetString()!);
                reader.Read();
                // A null result leaves the field as it was. For {"yes_text":"Yes","yes_text":null}
                // the field keeps "Yes", whereas a second string would replace the first.
                if (Text(ref reader) is { } value)
                {
                    setter?.Invoke(language, value);
                }
            }

            // Added even if no key matched, so an empty object still yields a record with its
            // initial values.
            languages.Add(language);
        }

        return languages;
    }

    /// <summary>
    /// Gives the current value as text, or null when it is neither a string nor a number. The
    /// number cases are tried in order, from whole number to double to raw digits, and each is
    /// reached only when the one before declines.
    /// </summary>
    private static string? Text(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            // Takes only plain whole numbers within 64 bits, so 12 becomes "12" with every digit
            // kept. Forms such as 5.0 and 1e3 fall through to the next case.
            case JsonTokenType.Number when reader.TryGetInt64(out var whole):
                return whole.ToString(CultureInfo.InvariantCulture);
            // Writes the shortest text that reads back as the same double: 1.50 becomes "1.5" and
            // 1e3 becomes "1000". The finite check turns away numbers such as 1e999, which would
            // otherwise come out as infinity.
            case JsonTokenType.Number when reader.TryGetDouble(out var number) && double.IsFinite(number):
                return number.ToString("R", CultureInfo.InvariantCulture);
            case JsonTokenType.Number:
                // Beyond double: the digits exactly as written.
                return Encoding.UTF8.GetString(reader.ValueSpan);
            default:
                // For an object or array this moves to its closing bracket. Without it the loop in
                // ReadLanguages would take the nested keys for fields of the record.
                reader.Skip();
                return null;
        }
    }
}
