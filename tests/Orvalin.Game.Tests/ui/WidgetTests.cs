/*
 * Tests the building blocks of the UI one by one: buttons, switches, tabs, mixed-font text, mesh
 * effects, tweens and particle effects. Most tests place a widget on the popup layer with Place,
 * let game time pass and read the widget's state. Those that depend on the screen's shape start a
 * game of their own with the wanted size. Particle sizes change once a scaler has run, so
 * AsShipped supplies untouched copies to compare with.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class WidgetTests : UiTest
{
    [Fact]
    public void A_button_squashes_while_pressed_and_clicks_only_when_released_on_it()
    {
        var clicks = 0;
        // Starting at scale 2 shows that the squash is relative: pressed, the button goes to 95
        // percent of its own scale, 1.9, and not to a fixed value.
        var button = Place(root =>
            root.Button(Hue.Green, null, () => clicks++).With(it => it.Owner.LocalScale = new Vector3(2f))
        );
        Game.PointerDown(button.Rect.ScreenBounds.Center);
        Game.Run(0.2f);
        Assert.Equal(1.9f, button.Owner.LocalScale.X);
        // With the pointer dragged off, the button regrows although it is still held, and the
        // release must then make neither a sound nor a click.
        Game.World.Input.MovePointer(Vector2.Zero);
        Game.Run(0.2f);
        Assert.Equal(2f, button.Owner.LocalScale.X);
        Game.PointerUp();
        Assert.Empty(Game.Sounds);

        Game.Click(button.Owner);
        Assert.Equal((1, "snd_cmn_ui_button_common"), (clicks, Game.Sounds.Single()));
    }

    [Fact]
    public void Switches_and_tabs_report_each_change_once()
    {
        List<string> changes = [];
        var (slide, tabs) = Place(root => (root.Switch(), root.Tabs(2).At(0, 300)));
        slide.SetOnChangeValue(() => changes.Add($"{slide.IsOn}"));
        // Tab 7 is selected from the start, so tapping Tab0 reports nothing. Tab1 reports 9 once,
        // and its second tap changes nothing.
        tabs.Init(7, [7, 9], ["ui.button.ok", "ui.button.cancel"], id => changes.Add($"{id}"));

        Game.Click(slide.Owner);
        // This second tap follows at once, before the switch has had time to settle, and must not
        // be reported: only one "True" is expected.
        Game.Click(slide.Owner);
        Game.Run(0.3f);
        foreach (var tab in (string[])["Tab0", "Tab1", "Tab1"])
            Game.Click(tab);
        Assert.Equal(["True", "9"], changes);
    }

    [Theory]
    [InlineData("Hello 123 World", 2000f, "Hello 123 World@0")]
    [InlineData("Hi\n\n안녕", 2000f, "Hi@60 안녕@-60")]
    [InlineData("안녕Hello안녕", 230f, "안녕@30 Hello@30 안녕@-30")]
    public void Mixed_text_is_cut_into_runs_and_rows(string message, float width, string runs)
    {
        // Each expected entry is a run's text and the height of its row. Rows lie 60 apart around
        // zero, so two rows sit at 30 and -30, while three rows with an empty middle one sit at 60
        // and -60.
        var text = Place(root =>
            root.Box("Mixed", width)
                .With(box =>
                    box.Add(
                        new MultiFontText { _child = box.Text(TextStyle.Body).Hidden().Owner.Add<MultiFontTextChild>() }
                    )
                )
        );
        // A longer text goes in first, so any run or row left over from it would appear in the
        // joined result.
        text.Require<MultiFontText>().SetText("an\nearlier\n메시지\nof\nfive");
        text.Require<MultiFontText>().SetText(message);
        Assert.Equal(
            runs,
            string.Join(
                ' ',
                text.GetAllInChildren<Label>().Select(run => $"{run.Text}@{run.Owner.Parent!.LocalPosition.Y}")
            )
        );
    }

    [Fact]
    public void Arches_and_gradients_reshape_what_is_drawn()
    {
        var label = Place(root => root.Text(TextStyle.Body).Saying("HHHHH"));
        label.Owner.Add<Gradients>();
        label.Owner.Add<ArchedText>().UpdateCurveMesh();
        // The HUD would add its own vertices to the drawing; the checks below need the label's
        // five letters alone.
        Popups.uiHud.Hide();
        var picture = new DrawList();
        Game.World.Draw(picture);

        var vertices = picture.Vertices.ToArray();
        // Four vertices make one letter, and the height difference of its first two corners gives
        // its tilt. The outer letters lean in opposite directions and the middle one is level;
        // rounding keeps tiny float errors from counting as a tilt.
        Assert.Equal(
            [1, 1, 0, -1, -1],
            vertices.Chunk(4).Select(quad => Math.Sign(MathF.Round(quad[1].Position.Y - quad[0].Position.Y, 2)))
        );
        Assert.Equal(
            (0xffffffff, 0xff000000),
            (vertices.MaxBy(vertex => vertex.Position.Y).Color, vertices.MinBy(vertex => vertex.Position.Y).Color)
        );
    }

    [Fact]
    public void Authored_motions_wait_their_delay_and_end_on_their_targets()
    {
        var box = Place(root => root.Box("Moving"));
        // The angle runs through the plain numbers from 350 down to 10, so it passes 180 half way
        // instead of taking the short way through zero.
        var turn = box.Add(new TweenRotation { _start = new(0, 0, 350), _target = new(0, 0, 10) });
        box.Add(
                new CustomTweenGroup
                {
                    Delay = 0.5f,
                    Duration = 1f,
                    _tweenList = [turn],
                }
            )
            .TweenStart();
        // Each duration belongs to one position, so the box goes to 100 and then 200; the third
        // position has no duration and is not reached.
        TweenSequence.MoveLocalX(box, [100f, 200f, 300f], [0.5f, 0.5f]);
        var fade = box.Add<CanvasGroup>();
        // The curve 2t overshoots on purpose: 1.05 seconds into 1.2 it gives about 1.75, so the
        // alpha is above its target of 0.5. It must still finish on exactly 0.5.
        turn.StartRoutine(AnimUtils.AlphaAnim(fade, 0f, 0.5f, t => 2f * t, 1.2f));

        Game.Run(1.05f);
        Assert.Equal(180f, box.LocalAngle, 12f);
        Assert.True(fade.Alpha > 0.5f);
        Game.Run(1f);
        Assert.Equal((10f, 200f, 0.5f), (box.LocalAngle, box.LocalPosition.X, fade.Alpha));
    }

    [Theory]
    [InlineData(false, false, "hidden")]
    [InlineData(false, true, "destroyed")]
    [InlineData(true, true, "kept")]
    public void A_finished_effect_clears_itself_away_but_a_looping_one_stays(bool loops, bool destroys, string outcome)
    {
        List<string> logged = [];
        Log4Cs.Listener += (_, line) => logged.Add(line);
        var burst = new Particles("fx_spark").Burst(4).Life(0.7f);
        var effect = Place(root => root.Box("Effect").With(box => box.Emit(loops ? burst.Every(0.2f) : burst)));
        if (destroys)
            effect.Add<ParticleAutoDestroy>();
        else
            effect.Add<ParticleAutoInActive>();

        // The first check falls inside the particles' life of 0.7 seconds, the second, at 1.6
        // seconds, well after it. A single burst is over by then, while the looping one keeps
        // going.
        Game.Run(0.6f);
        Assert.True(effect.IsShown);
        Game.Run(1f);
        Assert.Equal(
            outcome,
            !effect.IsAlive() ? "destroyed"
                : effect.IsShown ? "kept"
                : "hidden"
        );
        Assert.Equal(loops, logged.Contains("Particle system can't self destruct if it loops"));
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1440, 1080, 0.76f)]
    public void Effects_shrink_once_on_screens_taller_than_wide_ones_except_those_drawn_stretched(
        int width,
        int height,
        float factor
    )
    {
        using var game = new TestGame(new TestOptions { Width = width, Height = height });
        var effect = new SceneObject("Effect");
        var ring = effect.AddChild("Ring").Emit(new Particles("fx_spark").Ring(2f).Size(0.5f));
        var wide = effect.AddChild("Wide").Hidden().Emit(new Particles("fx_spark").Size(0.5f));
        wide.StartSizeX = 2f;
        var streak = effect.AddChild("Streak").Emit(new Particles("fx_spark").Aligned().Stretch(3f).Size(0.5f));
        var scaler = effect.Add<EffectScalerScript>();

        game.Step(2);
        // Switching the object off and on runs its activation again. The factor must not be
        // applied twice: 0.5 becomes 0.38 at 0.76, not about 0.29.
        scaler.Owner.SetActive(false);
        scaler.Owner.SetActive(true);
        game.Step();

        // The hidden emitter is scaled too, and its separate width shrinks along with its size.
        Assert.Equal((0.5f * factor, 0.5f * factor, 2f * factor), (ring.StartSize, wide.StartSize, wide.StartSizeX));
        Assert.Equal((factor, 1f), (ring.RadiusScale, wide.RadiusScale));
        // The stretched emitter keeps its own figures on both screens; its width of 1.5 is the
        // stretch of 3 times the size of 0.5.
        Assert.Equal((0.5f, 1.5f, 1f), (streak.StartSize, streak.StartSizeX, streak.RadiusScale));
    }

    [Fact]
    public void The_reward_overlay_and_every_popup_with_particles_let_them_shrink_on_a_tall_screen()
    {
        // Collects the names of templates that break the rule, so a failure lists them. Emitters
        // drawn stretched are exempt, as the scaler leaves those alone.
        var lacking = Assets
            .LoadAll<Template>(Constants.COMMON_UI_PREFAB_PATH)
            .Select(AsShipped)
            .Where(root => root.Get<BasePopupScript>() is not null || root.Get<RewardDirectorScript>() is not null)
            .Where(root =>
                root.GetAllInChildren<ParticleEmitter>(includeHidden: true).Any(emitter => !emitter.IsStretched)
                && root.Get<EffectScalerScript>() is null
            )
            .Select(root => root.Name);
        Assert.Empty(lacking);
    }

    [Theory]
    [InlineData(1920, 1f)]
    [InlineData(1440, 0.76f)]
    public void A_box_opens_in_the_reward_overlay_with_particles_smaller_on_a_tall_screen(int width, float factor)
    {
        using var game = TestGame.InStreet(new TestOptions { Width = width, Height = 1080 });
        var overlay = PopupService.Instance.rewardDirector;
        var coins = new RandomReward { type = RewardType.Coin, amount = 40 };
        game.Player.AddReward(coins, false);
        overlay.ShowBoxView(
            Constants.RewardBoxType.BoxPink_2,
            RewardDirectorScript.BoxAppearMode.Drop,
            null,
            [coins],
            "Tap",
            true,
            true,
            null,
            () => { },
            0f
        );
        game.RunUntil("the box waits for a tap", () => overlay.closer.Owner.IsShown, 5f);
        game.Click(overlay.closer.Owner);
        game.RunUntil("the box has burst open", () => overlay.fxOpen.IsShown, 5f);

        // The expected sizes come from a fresh copy that no scaler has touched, multiplied by the
        // factor. Reading them from the live overlay would compare scaled values with themselves.
        var sizes = AsShipped(Assets.Load<Template>(Constants.COMMON_UI_PREFAB_PATH + "RewardDirector")!)
            .Require<RewardDirectorScript>()
            .fxOpen.GetAllInChildren<ParticleEmitter>(includeHidden: true)
            .Select(emitter => emitter.StartSize * factor);
        var shown = overlay.fxOpen.GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.StartSize);
        // Without this count, two empty sequences would match below and the test would prove
        // nothing.
        Assert.Equal(4, shown.Count());
        Assert.Equal(sizes, shown, (a, b) => Math.Abs(a - b) < 1e-4f);
    }

    /// <summary>A copy built under a hidden parent, where no hook runs, as the template makes it.</summary>
    private static SceneObject AsShipped(Template template)
    {
        var bench = new SceneObject("Bench");
        // The parent has to be inactive before the template is instantiated under it, or the
        // copy's hooks would run and alter the sizes.
        bench.SetActive(false);
        return template.Instantiate(bench);
    }

    [Fact]
    public void A_popup_shows_its_effects_late_and_leaves_hidden_ones_alone()
    {
        var (late, gone) = Place(root => (root.Box("Late"), root.Box("Gone")));
        gone.SetActive(false);
        var fader = late.Add(
            new PopupSpineAlphaScript
            {
                alphaObjects =
                [
                    new(late, PopupSpineAlphaScript.ObjectType.Effect, 0.5f, 0.3f),
                    new(gone, PopupSpineAlphaScript.ObjectType.Effect, 0.5f, 0.3f),
                ],
            }
        );
        late.SetActive(false);

        Popups.StartRoutine(fader.SetAlpha(fader.alphaObjects[0], true));
        Popups.StartRoutine(fader.SetAlpha(fader.alphaObjects[1], false));
        // The effect's delay is 0.3 seconds: it is still off at 0.25 and must be on by 0.35.
        Game.Run(0.25f);
        Assert.False(late.IsActive);
        Game.Run(0.1f);
        Assert.Equal((true, false), (late.IsActive, gone.IsActive));
        // The extra second gives a late activation time to happen; the object that was hidden
        // beforehand must stay hidden.
        Game.Run(1f);
        Assert.False(gone.IsActive);
    }
}
