/*
 * Lists the learning side's request paths, which GetFullUrl joins onto SERVER_DOMAIN; the leading
 * slash matters because the domain has none at its end. Some paths are complete, some end in "="
 * and need a value appended, and the sale popup path also holds a marker to be replaced.
 */
namespace Pathway.Module.Net;

// Endpoint paths of the learning side; each is appended to SERVER_DOMAIN. Values that callers add go through
// RequestUrl so that they are escaped.
public partial class DataBaseController
{
    public const string MAIN_ARENA_GET_LIST_STAGES_V2 = "/api/v1/stages/list-v2?limit=180";
    /// <summary>
    /// Differs from the DOWN path only in side, 1 here and 0 there; both end open for the progress
    /// mark from which the list is continued.
    /// </summary>
    public const string GET_UPDATE_LIST_STAGES_UP = "/api/v1/stages/list-v2?side=1&limit=180&progress_mark=";
    public const string GET_UPDATE_LIST_STAGES_DOWN = "/api/v1/stages/list-v2?side=0&limit=180&progress_mark=";
    public const string MAIN_ARENA_GET_LIST_STAGES = "/api/v1/stages?limit=10000&skip=0";
    public const string CHILL_CORNER_USER_PROFILE_URI = "/api/v1/users/profile";
    public const string MAIN_ARENA_GET_PERMISSIONS = "/api/v1/users/permissions";
    public const string MAIN_ARENA_GET_USER_ENERGY = "/api/v1/user-energies";
    public const string MAIN_ARENA_POST_DECREASE_ENERGY = "/api/v1/user-energies/decrease";
    public const string LISTENING_ARENA_GET_USER_HEART = "/api/v1/user-hearts";
    public const string MAIN_ARENA_GET_CONFIG_ENERGY_ADS = "/api/v1/configs/detail?key=DAILY_ENERGY_ADS";
    /// <summary>
    /// The type here is the same word as the config key above, so the two must change together. The
    /// POST path below carries no type in its URL.
    /// </summary>
    public const string MAIN_ARENA_GET_ADS_COUNT = "/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS";
    public const string MAIN_ARENA_POST_ADS_COUNT = "/api/v1/user-daily-ads-count";
    public const string LISTENING_ARENA_GET_ALL_ARENA = "/api/v1/listening-topics";
    /// <summary>
    /// Same path as the update constant below, so only the HTTP method can tell reading from
    /// updating.
    /// </summary>
    public const string GET_USER_CHECKING_URI = "/api/v1/user-checking";
    public const string UPDATE_USER_CHECKING_URI = "/api/v1/user-checking";
    public const string GET_LIST_SYSTEM_MAIL = "/api/v1/mails?language=";
    public const string POST_READ_MAIL = "/api/v1/mails/read";
    /// <summary>
    /// Needs two steps: replace the marker with the popup type, then append the language. Type "x"
    /// and language "en" give "?type=x&amp;app_language=en".
    /// </summary>
    public const string MAIN_ARENA_SALE_POPUPS_DETAIL = "/api/v1/sale-popups/detail?type=___this_is_type___&app_language=";
    /// <summary>
    /// Must match the marker inside the path above exactly, or a replace finds nothing and the
    /// marker is sent to the server.
    /// </summary>
    public const string REPLACE_TYPE = "___this_is_type___";
    public const string GET_INTRODUCTION_PRONUN_POST = "/api/v1/posts/detail?slug=introduction_pronun_unity&language=";
    public const string GET_LIST_BREAKING_LESSON = "/api/v1/breaking-lessons";
    public const string GET_LIST_PRONUN_LESSON = "/api/v1/pronun-lessons";
    /// <summary>
    /// Same path as GET_LIST_PRONUN_LESSON. It has no query, so GetJSONRequestCheckLession can add
    /// "/detail?id=" and the lesson id to it.
    /// </summary>
    public const string CHILL_CORNER_CHECK_LESSION_URI = "/api/v1/pronun-lessons";
    public const string CHILL_CORNER_LIST_INVENTORY_URI = "/api/v1/inventories/detail";
    public const string CHILL_CORNER_UPDATE_TYPE_CHARACTER_URI = "/api/v1/inventories/avatar-type";
    public const string CHILL_CORNER_LIST_ETERNAL_QUEST = "/api/v1/eternal-quests";
    public const string CHILL_CORNER_CLAIM_REWARD_QUEST_URI = "/api/v1/eternal-quests/claim-reward";
    public const string CHILL_CORNER_LIST_DAILY_QUEST = "/api/v1/daily-quests";
    /// <summary>
    /// This path and the next four repeat values that CallApi declares under its own names, so a
    /// changed endpoint has to be edited in both classes.
    /// </summary>
    public const string NFTCHILL_GET_LIST_INVENTORY_ITEM = "/api/v1/earns/inventory-items";
    public const string NFTCHILL_GET_BALANCE = "/api/v1/earns/balances";
    public const string NFTCHILL_GET_LEVEL_UP_COST = "/api/v1/earns/nft-items/levelup-cost?tutor_id=";
    public const string NFTCHILL_POST_START_EARNING = "/api/v1/earns/earn-status/start-earning";
    public const string NFTCHILL_POST_STOP_EARNING = "/api/v1/earns/earn-status/stop-earning";
    public const string NFTCHILL_POST_ACTIVITY_CONSUME = "/api/v1/earns/earn-status/earn-activity-consume";
    public const string NFTCHILL_GET_OPENBOX_CONFIG = "/api/v1/earns/configs/openbox-config";
}
