/*
 * Holds the texts that go into the "key" field of a MESSAGE envelope when a request is refused.
 * Code throws an ApiException with one of them, as RequestReader does, and Envelope.MessageBytes
 * turns a key into the answer's bytes. Those bytes are cached per key for the life of the process,
 * so keys must come from a fixed set like this one and never carry user input or other varying
 * text.
 */
namespace Pathway.Server.Api;

/// <summary>Message keys of refusals; the module reacts to several of them by name.</summary>
public static class MessageKeys
{
    /// <summary>
    /// Thrown with status 401 when a request has no user id or no bearer token to read.
    /// </summary>
    public const string Unauthenticated = "unauthenticated";
    /// <summary>
    /// Not tied to one status: RequestReader also sends it with 413 when a body is too large.
    /// </summary>
    public const string BadRequest = "bad_request";
    public const string NotFound = "not_found";
    public const string DailyLimitReached = "daily_limit_reached";
    public const string NotEnoughEnergy = "not_enough_energy";
    public const string NeedToCompletePreviousLesson = "need_to_complete_previous_lesson";
    public const string PermissionIsRequired = "permission_is_required";
    public const string InventorySlotExceeded = "inventory_slot_exceeded";
    public const string QuestNotCompleted = "quest_not_completed";
    public const string RewardAlreadyClaimed = "reward_already_claimed";
    public const string InsufficientActivityRemain = "insufficient_activity_remain";
    /// <summary>
    /// Sent exactly as spelled, so a client matching on the name depends on this spelling.
    /// </summary>
    public const string InsufficientBatery = "insufficient_batery";
    public const string LevelupLockedTutor = "levelup_locked_tutor";
    public const string FreezingLockedTutor = "freezing_locked_tutor";
    public const string NoActivatedTutor = "no_activated_tutor";
    public const string NotEarning = "not_earning";
    public const string MaxLevelReached = "max_level_reached";
    public const string InsufficientBalance = "insufficient_balance";
    public const string TutorNotFound = "tutor_not_found";
    public const string TransferringLockedTutor = "transferring_locked_tutor";
    public const string EarningLockedTutor = "earning_locked_tutor";
    public const string OtherTutorLevellingUp = "other_tutor_levelling_up";
    public const string BateryNotFull = "batery_not_full";
    public const string BateryAlreadyFull = "batery_already_full";
    public const string NotLevellingUp = "not_levelling_up";
    public const string InsufficientSkillPoint = "insufficient_skill_point";
    public const string ProductNotFound = "product_not_found";
    public const string StageLocked = "stage_locked";
    public const string EmailAlreadyRegistered = "email_already_registered";
    public const string InvalidCredentials = "invalid_credentials";
    public const string TooManyAttempts = "too_many_attempts";
    public const string MethodNotAllowed = "method_not_allowed";
    public const string InternalError = "internal_error";
    public const string ServiceUnavailable = "service_unavailable";
}
