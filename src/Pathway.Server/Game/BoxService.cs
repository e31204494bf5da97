using Pathway.Server.Api;

namespace Pathway.Server.Game;

/// <summary>
/// Opening a tutor box: the box row is deleted (conditionally, so a box opens once), the tutor's quality is drawn
/// from the box quality's open rates and the new tutor is stored, freezing for a while, before the answer leaves;
/// the client's reel only shows the outcome.
/// </summary>
public sealed class BoxService(GameContext game)
{
    public Task<object> OpenAsync(string userId, long boxId, MediaLinks media) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var box = s.Item(userId, boxId, now);
        if (box is not { Type: TutorRules.TypeBox })
        {
            throw new ApiException(StatusCodes.Status404NotFound, MessageKeys.TutorNotFound);
        }

        if (TutorRules.IsLocked(box, now))
        {
            throw ApiException.Refused(MessageKeys.FreezingLockedTutor);
        }

        if (!s.DeleteBox(userId, boxId))
        {
            throw new ApiException(StatusCodes.Status404NotFound, MessageKeys.TutorNotFound);
        }

        var quality = TutorRules.DrawQuality(box.Quality, game.Random);
        var basePoint = TutorRules.BasePoints[quality - 1];
        var id = s.NextId("nft_items") + 1000;
        var tutor = new TutorRow
        {
            Id = id,
            UserId = userId,
            Type = TutorRules.TypeTutor,
            Quality = quality,
            Level = 1,
            Batery = TutorRules.FullBatery,
            IntelBase = basePoint,
            AgiBase = basePoint,
            LuckBase = basePoint,
            PowerBase = basePoint,
            Status = TutorRules.StatusFreezing,
            LockReleaseMs = now + (long)game.BoxFreezeTime.TotalMilliseconds,
            DisplayOrder = (int)s.Scalar("SELECT COALESCE(MAX(display_order), 0) + 1 FROM nft_items WHERE user_id = @u", ("@u", userId)),
            CreatedMs = now,
            UpdatedMs = now,
        };
        s.InsertItem(tutor);
        return (object)new { tutor = EarnClientWire.Tutor(tutor, EarnService.ImageOf(tutor, media)) };
    });
}
