/*
 * Builds the popup of a won level from four independent groups under one root: the prizes, the
 * message, the coin row and the advert offer. Build places the groups and stores their parts in
 * the popup script, which is the only state they share. The prizes and the message are moved by
 * clip sets that find their targets by object name, so the names given while building must match
 * the paths in the clips. In the clips, a number before a colon is a time in seconds.
 */
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>The prize of a won level. It has no board, so that a tap anywhere reaches the closer behind it.</summary>
internal sealed class SuccessTemplates : ITemplateSet
{
    private const float PrizeY = 110f;
    private const float CoinsY = -170f;
    /// <summary>
    /// Factor between the small units of the confetti's settings and the units of the UI: a size of
    /// 0.35 to 0.6 comes out as 35 to 60.
    /// </summary>
    private const float Pixels = 100f;

    /// <summary>
    /// The entrance takes 0.6 seconds and hands over to Idle, which loops. Bounce squashes the face
    /// to 0.78 at 0.14 seconds, while it dips by 36, and then throws it up by 40.
    /// </summary>
    private static readonly ClipSet PrizeClips = new(
        new Clip(Animator.DefaultClip, 0.6f)
            .On("Star")
            .Scale("0 .3:1.2> .45:.95 1")
            .On("Star/Face")
            .Angle("-140 .35:10> 0")
            .Then("Idle"),
        new Clip("Idle", 2.4f).Loop().On("Star/Face").Angle("0 4 0 -4 0").Scale("1 1.04 1 1.04 1"),
        new Clip("Bounce", 0.48f).On("Star/Face").Squash("1 .14:.78 .3:1.18> 1").Y("0 .14:-36 .32:40> 0")
    );

    /// <summary>
    /// The hint stays at zero scale until 0.6 seconds, so it grows only after the ribbon has
    /// reached full size at 0.4. On leaving, the hint is gone by 0.1 seconds, while the ribbon
    /// swells briefly before it shrinks.
    /// </summary>
    private static readonly ClipSet BannerClips = new(
        new Clip(Animator.DefaultClip, 0.9f).On("Ribbon").Scale("0 .4:1^ 1").On("Hint").Scale("0 .6:0 1^"),
        new Clip("RewardCoinDisappear", 0.3f).On("Ribbon").Scale("1 .1:1.08 0<").On("Hint").Scale("1 .1:0 0")
    );

    private static readonly Particles Confetti = new Particles("fx_confetti")
        .Burst(60)
        .Life(1.4f, 2.2f)
        .Speed(7f, 19f)
        .Drag(2.4f)
        .Gravity(4f)
        .Size(0.35f, 0.6f)
        .Tumble(420f)
        .Colors(Tints.Rainbow)
        .Fade("1 1 1 0")
        .Scaled(Pixels);

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("PopupStageSuccess", () => Kit.Sheet<SuccessPopupScript>(Build));

    private static void Build(SuccessPopupScript popup, SceneObject root)
    {
        var podium = root.ShrinkingEffects().Box("Prize").At(0, PrizeY);
        popup.star = Prize(podium, "RewardStar", "ui_icon_star");
        popup.trophy = Prize(podium, "RewardTrophy", "ui_icon_trophy");
        popup.txtTrophyCount = popup.trophy.Badge(Hue.Blue, 110);
        // Takes the badge around the count, not the text alone, so the pop moves the plate and the
        // number as one.
        popup.goTrophyCount = popup.txtTrophyCount.Owner.Parent!.Popping();

        // Ribbon and Hint must stay direct children of this box under these names, because
        // BannerClips addresses them relative to it.
        popup.message = root.Box("Message").Stretched();
        var ribbon = popup.message.Picture("statement_banner").Named("Ribbon").Sized(900, 177).At(0, 352).Owner;
        ribbon.Text(TextStyle.On(Hue.Red, 80), 660).Phrase("ui.title.levelwon").At(0, 15);
        var hint = popup.message.Box("Hint").Pinned(Alignment.Bottom, 0, 64);
        hint.Text(TextStyle.Outlined.Sized(42), 640)
            .Phrase("ui.tip.taptocontinue")
            .Moving(new IdleMotion { Pulse = 0.04f, Period = 1.3f });
        popup.message.Animate(BannerClips);

        AddCoins(popup, root.Box("CoinRow").At(0, CoinsY));
        AddAdvert(popup, root);
    }

    /// <summary>
    /// Gives the star and the trophy the same skeleton, so one clip set serves both. The body is
    /// therefore named Star even for the trophy, and its icon Face. The radiance and the confetti
    /// hang from the body and so follow its scale, but not the swaying of the face.
    /// </summary>
    private static SceneObject Prize(SceneObject podium, string name, string sprite)
    {
        var prize = podium.Box(name, 300, 300);
        var body = prize.Box("Star");
        var effects = body.Box("fx_ingame_gem");
        var radiance = effects.Box("radiance_loop");
        radiance.Burst(900, Rgba.Hex(0xffe27a).WithAlpha(0.8f));
        radiance.Glow(680);
        radiance.Sparkles(560, 9);
        effects.Box("Confetti").Emit(Confetti);
        body.Icon(sprite, 370).Named("Face");
        prize.Animate(PrizeClips);
        return prize;
    }

    private static void AddCoins(SuccessPopupScript popup, SceneObject row)
    {
        popup.coins = row.Panel(340, 128).Named("Coins").At(20, -4);
        popup.coins.Icon("ui_lobby_icon_gold", 156).At(-156, 6);
        popup.txtCoins = popup
            .coins.Text(TextStyle.Heading.Sized(68), 210)
            .Named("Amount")
            .At(32, 4)
            .With(label => label.Wrap = false);
        popup.coins.Animate(new Clip("RewardCoinAppear", 0.35f).Scale("0 1^"));
        // The coins' end point matches the gold icon: the panel stands at x 20 and the icon at
        // -156 within it, which gives -136 in the row. Move the two together.
        popup.flyingCoins = row.Box("FlyingCoins").At(-136, 0);

        // The text and its sparkles are hidden separately, so each has to be shown in its own
        // right.
        popup.addedCoinCountText = row.Text(TextStyle.Gold, 280).Named("Bonus").At(320, 0).Hidden();
        popup._addedCoinCountTextEffect = popup.addedCoinCountText.Owner.Sparkles(220).Hidden();
    }

    private static void AddAdvert(SuccessPopupScript popup, SceneObject root)
    {
        var offer = popup.adObject = root.Box("Advert").At(620, -376);
        // A canvas group lets the whole offer fade as one. The skip text hangs from the root
        // instead, so it is not part of that fade.
        offer.Add<CanvasGroup>();
        popup.adButton = offer
            .Button(Hue.Blue, null, popup.OnClickAdButton, 480, 136)
            .Named("ButtonAdvert")
            .WithIcon("ui_icon_video");
        popup.adButtonText = popup.adButton.Caption();
        popup.adSkipText = root.Text(TextStyle.Outlined.Sized(40), 520).Named("AdvertSkip").At(620, -482);

        // The gauge outlasts a declined offer, and then tells when the next one comes.
        var gauge = root.Picture("ui_inset_dark").Named("AdvertCounter").Sized(360, 60).At(586, -258).Hidden().Owner;
        gauge.Add<CanvasGroup>();
        popup.adCounter = gauge.Pressable(popup.OnClickAdcounter);
        // The fill is inset by 9 on each side, so the dark gauge stays visible as a rim, and it is
        // uncovered from the left as its amount rises.
        popup.adCounterFill = gauge
            .Picture("ui_bar_fill_orange")
            .Stretched(9, 9, 9, 9)
            .With(fill => fill.Fill = ImageFill.FromLeft);
        // At x 204 on a gauge 360 wide, the gift's centre lies 24 beyond the right end.
        popup.adGiftImage = gauge.Icon(null, 128).At(204, 14).Moving(new IdleMotion { Sway = 6 });
    }
}
