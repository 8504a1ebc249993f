namespace Orvalin.Harness;

/// <summary>
/// Works the mouse and keyboard at random, whatever the game is in the middle of. It leans towards live controls and
/// real moves, or it would never get past the first screen.
/// </summary>
/// <param name="note">Is told of each act just before it happens.</param>
public sealed class Monkey(TestGame game, Random random, Action<string> note)
{
    private static readonly string[] Words = ["b", "Ann", "  ", "민지", "<b>{0}</b>", "'\";--\\", "🙂", new('W', 40)];
    private static readonly Key[] Keys = [Key.Enter, Key.Backspace, Key.Delete, Key.Left, Key.Home, Key.Tab, Key.B];

    // Keeping off the first gets the monkey to the ends of levels, and keeping off the second deep into the menus.
    private static readonly string[] WaysOutOfLevels = ["ButtonQuit", "ButtonExit"];
    private static readonly string[] WaysOutOfMenus = ["ButtonPlay", "CloseButton", "Closer", "ButtonStay"];

    private readonly BoardPlayer boardPlayer = new(game, random.Next());
    private readonly Dictionary<string, int> wear = [];

    /// <summary>The chance of playing on where a level allows it, instead of doing just anything.</summary>
    private double diligence;

    /// <summary>The chance that a move is a good one. Levels are won with these and lost with the others.</summary>
    private double skill;

    private string[] shunned = [];

    private int longestPause;

    public void ChangeMood()
    {
        (diligence, skill) = (Pick([0.1, 0.6, 0.9, 0.97]), Pick([0.0, 1, 1]));
        (shunned, longestPause) = (
            Pick([
                [],
                WaysOutOfLevels,
                WaysOutOfLevels,
                WaysOutOfMenus,
            ]),
            Pick([2, 12, 12, 45])
        );
    }

    public void Act()
    {
        game.World.MakeCurrent();
        if (
            game is { IsInLevel: true, TopPopup: null }
            && !game.Stage.skipCloser.IsShown
            && random.NextDouble() < diligence
        )
            PlayOn();
        else
            DoAnything();
        game.Step(random.Next(longestPause));
    }

    private void PlayOn()
    {
        if (game.WaitingLessonStep is { } step)
        {
            note($"obey {step.closeCallbackType}");
            game.Obey(step);
        }
        else if (game.IsBoardFree)
        {
            var move = random.NextDouble() < skill ? boardPlayer.ChooseMove() : Pick(game.Stage.swappableInfo!).pair;
            note($"move {string.Join('>', move.Select(StallReport.CellOf))}");
            game.Play(move);
        }
        else
            game.Step();
    }

    private void DoAnything()
    {
        Action act = random.Next(100) switch
        {
            < 45 => () => Click(times: 1),
            < 57 => () => Click(times: random.Next(2, 5)),
            < 62 => ClickTwoAtOnce,
            < 74 => Drag,
            < 78 => EscapeWhilePressing,
            < 89 => () => Press(Key.Escape),
            < 92 => () => Press(Pick(Keys)),
            < 96 => Type,
            < 99 => TurnWheel,
            _ => LookAway,
        };
        act();
    }

    private void Click(int times)
    {
        var point = Aim($"click x{times}");
        for (var click = 0; click < times; click++)
        {
            game.Click(point);
            game.Step(random.Next(times * 2));
        }
    }

    /// <summary>The second is aimed at the screen as it was before the first.</summary>
    private void ClickTwoAtOnce()
    {
        var (first, second) = (Aim("click"), Aim("and then"));
        game.Click(first);
        game.Click(second);
    }

    private void Drag()
    {
        var from = Aim("drag from");
        var nearby = from + (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * 300f;
        game.Drag(from, random.Next(3) > 0 ? nearby : Aim("to"));
    }

    private void EscapeWhilePressing()
    {
        game.PointerDown(Aim("hold"));
        game.Step(random.Next(10));
        Press(Key.Escape);
        game.Step(Pick([0, 5, 60]));
        game.PointerUp();
    }

    private void Press(Key key)
    {
        note($"press {key}");
        game.Press(key);
    }

    private void Type()
    {
        var word = Pick(Words);
        note($"type {word}");
        game.Type(word);
    }

    private void TurnWheel()
    {
        game.World.Input.MovePointer(Aim("wheel over"));
        game.World.Input.TurnWheel(random.Next(-5, 6));
        game.Step();
    }

    private void LookAway()
    {
        note("switch to another window and back");
        game.World.SetFocus(false);
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.World.SetFocus(true);
        game.Step();
    }

    private Vector2 Aim(string purpose)
    {
        if (game.IsBoardFree && random.Next(3) == 0)
        {
            var tile = Pick(Pick(game.Stage.activatedTileList));
            note($"{purpose} tile {StallReport.CellOf(tile)}");
            return game.ScreenPointOf(tile);
        }
        if (random.Next(8) > 0 && LiveControl.All(IsFairGame) is [_, ..] controls)
        {
            // Of two, the less worn: that leads into the corners of the settings.
            var control = new[] { Pick(controls), Pick(controls) }.MinBy(one => wear.GetValueOrDefault($"{one}"));
            wear[$"{control}"] = wear.GetValueOrDefault($"{control}") + 1;
            note($"{purpose} {control}");
            return control.Point;
        }
        var point = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
        note($"{purpose} {point}");
        return point;
    }

    private bool IsFairGame(SceneObject control) => !shunned.Contains(control.Name);

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
