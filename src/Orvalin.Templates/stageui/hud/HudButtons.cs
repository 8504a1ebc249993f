using Orvalin.Game.Frame;
using Orvalin.Game.Quest;

namespace Orvalin.Templates;

/// <summary>The buttons around the street: playing, the settings, the lobby and the slots of the events.</summary>
internal sealed class HudButtons : ITemplateSet
{
    private const float SlotSize = 136f;

    /// <summary>Sets the trophy button clear of the wide play button.</summary>
    private static readonly Vector2 BesidePlay = new(2.35f, 0.5f);

    private static readonly ClipSet Greeting = HudCounters.Arrival;

    /// <summary>
    /// Every few seconds the play button gives a little hop, and a halo spreads from it: no further than the
    /// button is hidden below the screen's edge during a level.
    /// </summary>
    private static readonly ClipSet Inviting = new(
        HudCounters.Arrival.On("Halo").Alpha("0").Then("Play"),
        new Clip("Play", 2.6f)
            .Loop()
            .Squash("1 1.5:1 1.7:.96 1.87:1.04 2.05:.99 2.2:1 1")
            .On("Halo")
            .ScaleX("1 1.8:1 1.08>")
            .ScaleY("1 1.8:1 1.12>")
            .Alpha("0 1.75:0 1.85:1 0")
    );

    public void Register(TemplateCatalog catalog)
    {
        const string Street = Constants.STREETSCENE_UI_PREFAB_PATH;
        catalog.Add(Street + "ButtonPlay", Play);
        catalog.Add(Street + "ButtonConfig", Config);
        catalog.Add(Street + "ButtonQuest", Quest);
        catalog.Add(Street + "ButtonFamilyFloorList", () => Lobby("hud_floors", "ui.hud.floors").Sized(120, 120));
        catalog.Add(Street + "ButtonMoodList", () => Lobby("hud_mood", "ui.hud.mood"));
        catalog.Add(Street + "ButtonClub", () => Lobby("ui_club_notjoining", "ui.hud.club"));
        catalog.Add(Street + "ButtonDynamic", Slot);
        catalog.Add(Street + "ButtonTrophyPlay", () => Slot().With(slot => slot.Rect.Pivot = BesidePlay));
    }

    private static SceneObject Play()
    {
        var root = Face("ui_lobby_icon_play_normal");
        root.Picture("hud_play_halo").Named("Halo");
        // The button stands, and rewards land, on its arrow; the rest reaches towards the middle of the screen.
        root.Rect.Pivot = new Vector2(0.78f, 0.5f);
        root.Text(TextStyle.Outlined.Sized(78), 210, 96).Phrase("ui.button.play").At(-48, 22).Wrap = false;
        root.Text(TextStyle.Body.Sized(32).Right, 90).Named("Level").Phrase("ui.tag.commonlevel").At(-80, -59).Wrap =
            false;
        root.Text(TextStyle.Body.Sized(38).Left, 76, 50).Named("StageNo").At(10, -59).Wrap = false;
        root.Effect("Glints", Fx.Twinkle(Tints.Cream, 1.4f, 2).Box(3.8f, 1.4f));
        root.Animate(Inviting);
        return root;
    }

    /// <summary>The diary's button, with a mark for news that it keeps hidden until it has some.</summary>
    private static SceneObject Quest()
    {
        var root = Lobby("hud_quest", "ui.hud.quest").Sized(176, 176);
        var script = root.Add<QuestButtonScript>();
        script.noticeIcon = root.Badge(Hue.Red, 46).Saying("!").Owner.Parent!.Hidden();
        return root;
    }

    private static SceneObject Config()
    {
        var root = Face("ui_btn_round_blue").Sized(104, 104);
        root.Icon("ui_sign_settings", 62).At(0, 3);
        return root;
    }

    private static SceneObject Lobby(string sprite, string caption)
    {
        var root = Face(sprite);
        root.Text(TextStyle.Outlined.Sized(32), 160).Phrase(caption).Pinned(Alignment.Bottom, 0, 12);
        root.Animate(Greeting);
        return root;
    }

    private static SceneObject Slot()
    {
        var root = HudTemplates.Root(SlotSize, SlotSize);
        root.Add(new Image { KeepAspect = true });
        root.Pressable();
        root.Animate(Greeting);
        root.Picture("ui_counter")
            .Named("RemainingTime")
            .Sized(140, 44)
            .With(pill => pill.MarginScale = 0.56f)
            .Pinned(Alignment.Bottom, 0, 6)
            .Owner.Text(TextStyle.Body.Sized(26))
            .Stretched(12, 4, 12, 7)
            .Wrap = false;
        root.Pin().Pinned(Alignment.TopRight, -14, -14);
        root.Effect("PointFX", Fx.Gather(Tints.Gold, 1.2f, 0.8f), Fx.Charge(Tints.Gold, 2f, 0.8f)).Hidden();

        var points = root.Icon(null, 84).Named("PointIcon").Hidden().Owner;
        points.Add<CanvasGroup>();
        points.Text(TextStyle.Gold.Sized(46).Left, 160).Named("PointText").At(128, 0);
        return root;
    }

    private static SceneObject Face(string sprite)
    {
        var root = HudTemplates.Root(0, 0);
        root.Add(new Image { Sprite = Art.Sprite(sprite) }).UseSpriteSize();
        root.Pressable();
        return root;
    }
}
