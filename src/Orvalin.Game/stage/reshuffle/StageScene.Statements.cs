/*
 * Puts up the banner for a reshuffle or a dead board and passes control on. AnimateStatement shows
 * stateExpression, plays its skeleton animation and sets separate timers for the callback and for
 * hiding the banner. On a dead board, manual play reaches EndGameAfterPopups through that
 * callback, while auto-play restarts the stage with no banner.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The banner that tells the player why the board is doing something on its own.
public sealed partial class StageScene
{
    private const float StatementSeconds = 2f;
    private const float CannotMoveReadSeconds = 1.7f;
    private const float StatementCallbackSeconds = 0.3f;

    public void ShowRelocateExpression()
    {
        BoardObjects.PlaySound("snd_stg_fx_shuffle");
        AnimateStatement(StatementType.Shuffling, null);
    }

    public void ShowCannotProgressableExpression()
    {
        if (IsAutoPlay)
            StartRoutine(DoRestartStage(EndType.NotProgresssable));
        else
            AnimateStatement(StatementType.CannotMove, CannotProgressGame);
    }

    public void CannotProgressGame() => StartRoutine(EndGameAfterPopups(EndType.NotProgresssable));

    public void AnimateStatement(StatementType statementType, Action? callback)
    {
        var cannotMove = statementType == StatementType.CannotMove;
        if (cannotMove || statementType == StatementType.Shuffling)
        {
            stateExpression.SetActive(true);
            stateExpression.GetInChildren<Skeleton>()?.Play(cannotMove ? "cannot_move" : "shuffling");
        }

        // For CannotMove the callback comes at 1.7 s, 0.3 s before the banner is hidden at 2 s.
        if (callback is not null)
            Tween.Call(Owner, cannotMove ? CannotMoveReadSeconds : StatementCallbackSeconds, callback);
        Tween.Call(stateExpression, StatementSeconds, () => stateExpression.SetActive(false));
    }
}
