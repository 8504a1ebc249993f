/*
 * Lets the figures of a street idle while it waits for the player. IdleSequence draws templates by
 * weight through GetRand, and PlayTemplate runs them on child players. IdleLoop is the routine of
 * one character: a cycle draws either a walk to a neighbouring stop or a remark, and lets go of
 * its talk bubble before the next cycle begins. Bubbles on show are listed in talkBubbleList,
 * while the current stop is a local of the routine, so loops don't share it.
 */
using System.Globalization;
using Orvalin.Game.Ui;
using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

public sealed partial class AnimPlayer
{
    /// <summary>The first index whose running sum of weights passes a draw below their total; −1 when all are 0.</summary>
    public static int GetRand(IReadOnlyList<int> weights)
    {
        // Weights 2, 0, 3 total 5: draws 0 and 1 give index 0, draws 2 to 4 give index 2, and
        // index 1 can't win because the sum stands still there. The comparison has to stay strict
        // for that. An empty list also ends in −1, which callers must test for before they index.
        var total = weights.Sum();
        var r = total > 0 ? Chance.Range(0, total) : 0;
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
            if ((sum += weights[i]) > r)
                return i;
        return -1;
    }

    /// <summary>A character that walks between its stops and now and then says something.</summary>
    private IEnumerator IdleLoop(NodeData node)
    {
        var name = node.GetString(N.NAME_KEY);
        var move = node.GetInt(N.GetKey(N.RATE_KEY, "move"), 0);
        var total = move + node.GetInt(N.GetKey(N.RATE_KEY, N.COMMENT_KEY), 0);
        // The stops, the remarks and their weights are read once, as the loop runs for as long as the street waits for
        // the player and should make no garbage meanwhile; the speaker's bubble is made before the first wait.
        var stops = Enumerable.Range(0, node.GetInt(N.COUNT_KEY, 0)).Select(i => new IdleLoopPosInfo(node, i)).ToList();
        int[] stopRates = [.. stops.Select(stop => stop.rate)];
        var remarks = Enumerable
            .Range(0, node.GetInt(N.GetKey(N.COUNT_KEY, N.COMMENT_KEY), 0))
            .Select(i => new IdleLoopCommentInfo(node, i))
            .ToList();
        // At least 1, so that the draw has a range even with no weights; Drawn then finds no sum
        // above 0 and the cycle stays silent.
        var remarkTotal = Math.Max(1, remarks.Sum(remark => remark.rate));
        var characters = CharacterService.Instance;
        characters.ExpectSpeakers([name]);
        var timer = Wait.Timer();
        yield return timer.For(node.GetFloat(N.INTERVAL_KEY, 5f));
        // Looked up after the first wait, so a figure made in that interval is still found.
        // Without a character the walking branch stays closed, while remarks go on by name.
        var character = FindGO(name);
        var skeleton = character?.GetInChildren<Skeleton>();
        var current = -1;
        // Stops keep the loop going until its routine is stopped from outside; a character with
        // remarks alone goes on just while the street is shown.
        while (stops.Count > 0 || (remarks.Count > 0 && Street is { Owner.IsShown: true }))
        {
            TalkBubble? said = null;
            SceneObject? saidOver = null;
            var waited = false;
            // Draws below move walk, the rest speak: with weights 3 and 1, draws 0 to 2 walk and 3
            // speaks. With both at 0 the cycle tries a remark.
            var e = total > 0 ? Chance.Range(0, total) : 0;
            if (e >= move)
            {
                // The range includes remarks barred at this stop, so their share becomes silence.
                // At stop 0, a remark of weight 2 bound to stop 1 and a free one of weight 3 give
                // speech on draws 0 to 2 and nothing on 3 and 4.
                var g = Chance.Range(0, remarkTotal);
                if (Drawn(remarks, g, current) is { } chosen)
                {
                    var time = Chance.Range(chosen.minInterval, chosen.maxInterval);
                    var text = LanguageService.Instance.Get(chosen.comment);
                    if (
                        text.Length > 0
                        && characters.IsTalkBubbleEnabled
                        && characters.GetTalkBubble(name, text, chosen.fontSize, 0) is { } bubble
                    )
                    {
                        talkBubbleList.Add(said = bubble);
                        saidOver = bubble.AttatchedObject;
                        characters.ActivateTalkBubble(bubble);
                    }
                    // Seconds spent on the acting, taken off the drawn length below: 5 drawn and 3
                    // acted leave 2 to wait. Acting that outlasts the draw is not cut short.
                    var spent = 0f;
                    if (skeleton is not null)
                    {
                        skeleton.Loop = chosen.idleAnimName.Length == 0 || chosen.endAnimName.Length == 0;
                        foreach (var (clip, looping, hold) in chosen.Acting)
                        {
                            if (!skeleton.Has(clip))
                                continue;
                            skeleton.Loop = looping || skeleton.Loop;
                            skeleton.AnimationName = clip;
                            // A negative hold stands for the clip's own length.
                            var wait = hold >= 0f ? hold : skeleton.Duration(clip);
                            spent += wait;
                            waited = true;
                            yield return timer.For(wait);
                        }
                    }
                    if (time - spent > 0f)
                    {
                        waited = true;
                        yield return timer.For(time - spent);
                    }
                }
            }
            else if (
                GetRand(stopRates) is >= 0 and var s
                && character is not null
                && (s != current || stops.Count == 1)
                && (current == -1 || Math.Abs(s - current) == 1 || stops.Count == 1)
            )
            {
                // The guards above allow a walk of one stop up or down: at stop 0 a draw of 2 is
                // refused and the cycle gives its frame back. A lone stop is exempt, or its
                // character would walk there just once.
                var stop = stops[s];
                // Either a drawn duration, whatever the distance, or distance over speed: 3 units
                // at 1.5 take 2 seconds. The floor of 0.01 keeps a speed of 0 from dividing by
                // zero.
                var time = stop.isInterval
                    ? Chance.Range(stop.minInterval, stop.maxInterval)
                    : Vector3.Distance(character.Position, stop.pos) / Math.Max(0.01f, stop.speed);
                // A scale of 0 or more counts as facing left, so a stop to the right turns such a
                // figure round.
                if (
                    character.Position.X != stop.pos.X
                    && (stop.pos.X > character.Position.X) == (character.LocalScale.X >= 0f)
                )
                    CharacterService.FlipCharacter(character);
                if (skeleton is not null && stop.idleAnimName.Length > 0)
                {
                    skeleton.Loop = true;
                    if (stop.startAnimName.Length > 0 && skeleton.Has(stop.startAnimName))
                    {
                        skeleton.AnimationName = stop.startAnimName;
                        yield return timer.For(skeleton.Duration(stop.startAnimName));
                    }
                    skeleton.AnimationName = stop.idleAnimName;
                    if (
                        GetRand(stop.commentRateList) is >= 0 and var c
                        && stop.commentList[c] is var remark
                        && LanguageService.Instance.Get(remark.comment) is { Length: > 0 } text
                        && characters.IsTalkBubbleEnabled
                        && characters.GetTalkBubble(name, text, remark.fontSize, 0) is { } bubble
                    )
                    {
                        talkBubbleList.Add(said = bubble);
                        saidOver = bubble.AttatchedObject;
                        characters.ActivateTalkBubble(bubble);
                    }
                    // The loop walks the character itself, frame by frame as a tween would: a tween is made anew
                    // for every walk, and this one repeats for as long as the street waits.
                    var from = character.Position;
                    var walked = 0f;
                    // The wait comes first, so even a walk of no length takes a frame. The last
                    // step sets the stop's exact position, which also avoids the division when the
                    // time is 0. If the character is destroyed on the way, the time still runs
                    // out.
                    do
                    {
                        yield return null;
                        walked += Clock.Delta;
                        if (character.IsAlive())
                            character.Position =
                                walked >= time ? stop.pos : Vector3.Lerp(from, stop.pos, walked / time);
                    } while (walked < time);
                    waited = true;
                    if (stop.isTurn)
                        CharacterService.FlipCharacter(character);
                    current = s;
                    if (stop.endAnimName.Length > 0 && skeleton.Has(stop.endAnimName))
                    {
                        skeleton.AnimationName = stop.endAnimName;
                        yield return timer.For(skeleton.Duration(stop.endAnimName));
                    }
                }
            }
            // A bubble hidden meanwhile may already speak for someone else, and is left to them.
            if (said is not null && !said.IsAvailable && said.AttatchedObject == saidOver)
                characters.InactivateTalkBuble(said, action: forgetBubble ??= bubble => talkBubbleList.Remove(bubble));
            else if (said is not null)
                talkBubbleList.Remove(said);
            // A cycle that drew nothing to do gives the frame back, so that the loop cannot hold the game.
            if (!waited)
                yield return null;
        }
        yield return null;
    }

    /// <summary>The first remark allowed at the current stop whose running sum of weights passes the draw.</summary>
    private static IdleLoopCommentInfo? Drawn(List<IdleLoopCommentInfo> remarks, int draw, int current)
    {
        // The position test stands before the addition, so a barred remark adds nothing to the
        // sum.
        var sum = 0;
        foreach (var remark in remarks)
            if ((remark.requirePos == -1 || remark.requirePos == current) && draw < (sum += remark.rate))
                return remark;
        return null;
    }

    /// <summary>Sets several characters idling at once, each with a template drawn by weight, or a team with one.</summary>
    private void IdleSequence(NodeData node)
    {
        var teams = node.GetInt(N.GetKey(N.COUNT_KEY, "idlesequenceteam"), 0);
        var members = node.GetInt(N.GetKey(N.COUNT_KEY, "idlesequence"), 0);
        HashSet<string> busy = [];
        if (teams > 0)
        {
            var k = GetRand([
                .. Enumerable.Range(0, teams).Select(t => node.GetInt(N.GetKey(N.RATE_KEY, "idlesequenceteam", t), 1)),
            ]);
            if (k >= 0)
            {
                var names = Enumerable
                    .Range(0, members)
                    .Select(j => node.GetString(N.GetKey(N.BOOL_KEY, "idlesequenceteam", j, k)))
                    .ToList();
                busy.UnionWith(names);
                // Members a and b in team 1 give Multiple:a_b_1, one child player for the group.
                // They count as busy even if the team has no template, and then start nothing
                // here.
                var player = "Multiple:" + string.Concat(names.Select(member => member + "_")) + k;
                if (node.GetString(N.GetKey(N.PATH_KEY, "idlesequenceteam", k)) is { Length: > 0 } template)
                    PlayTemplate(player, template);
            }
        }
        for (var j = 0; j < members; j++)
        {
            var name = node.GetString(N.GetKey(N.NAME_KEY, "idlesequence", j));
            if (busy.Contains(name))
                continue;
            var paths = node.GetInt(N.GetKey(N.COUNT_KEY, "path", j), 0);
            if (paths < 1)
                continue;
            // A path without a weight counts as 0 and can't be drawn, whereas a team without one
            // counts as 1.
            var p = GetRand([
                .. Enumerable.Range(0, paths).Select(i => node.GetInt(N.GetKey(N.RATE_KEY, "idlesequence", j, i), 0)),
            ]);
            if (p >= 0)
                PlayTemplate(name, node.GetString(N.GetKey(N.PATH_KEY, "idlesequence", j, p)));
        }
    }

    private void PlayTemplate(string playerName, string template)
    {
        // PreLoad goes first and does its work before its one yield, so that the steps played next
        // can find their objects by name.
        var child = GetChildPlayer(playerName, false);
        var data = AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, TEMPLATE_PATH, template));
        child.StartRoutine(child.PreLoad(data, false));
        child.PlayAnim(data, null, false, true, false, false, 1, 1);
    }
}
