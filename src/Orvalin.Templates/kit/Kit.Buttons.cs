using Orvalin.Game.Ui;

namespace Orvalin.Templates;

public static partial class Kit
{
    private static readonly Rgba LockedShade = new(0.72f, 0.72f, 0.72f);

    /// <summary>A button with a phrase, or with a null key a label for the game to fill (see <see cref="Caption"/>).</summary>
    public static Button Button(
        this SceneObject parent,
        Hue hue,
        string? key,
        Action? onClick = null,
        float width = 320,
        float height = 120
    )
    {
        var face = parent.Surface("Button", $"ui_btn_rect_{hue.Word()}", width, height);
        face.Text(TextStyle.On(hue, height * 0.43f)).Stretched(28, height * 0.05f, 28, height * 0.2f).Phrase(key);
        return face.Pressable(onClick).With(button => button.LockedShade = LockedShade);
    }

    /// <summary>Puts an icon before a button's text, such as the coin before a price.</summary>
    public static Button WithIcon(this Button button, string sprite)
    {
        var size = button.Rect.Size.Y * 0.62f;
        button.Owner.Icon(sprite, size).Pinned(Alignment.Left, 26 + size / 2, button.Rect.Size.Y * 0.06f);
        button.Caption().Rect.OffsetMin += new Vector2(size, 0);
        return button;
    }

    /// <summary>A round button with one of the white signs, such as "settings" or "back".</summary>
    public static Button RoundButton(
        this SceneObject parent,
        Hue hue,
        string sign,
        Action? onClick = null,
        float size = 130
    ) => parent.RoundFace(hue, sign, size).Pressable(onClick).With(button => button.LockedShade = LockedShade);

    /// <summary>The red cross on a panel's upper right corner.</summary>
    public static Button CloseButton(this SceneObject panel, Action? onClick = null) =>
        panel.RoundButton(Hue.Red, "close", onClick, 112).Named("CloseButton").Pinned(Alignment.TopRight, -34, -36);

    /// <summary>Makes a button, with squash and click, of any picture or box.</summary>
    public static Button Pressable(this SceneObject target, Action? onClick = null) =>
        target.With(it => it.Add<ButtonClickScript>()).TapArea(onClick);

    /// <summary>Makes a silent, still button of any picture or box.</summary>
    public static Button TapArea(this SceneObject target, Action? onClick = null) =>
        target.Solid().Add<Button>().With(button => button.Clicked += onClick);

    /// <summary>Makes a picture or box stop the pointer from reaching what is behind it.</summary>
    public static SceneObject Solid(this SceneObject target)
    {
        var graphic = target.Get<Graphic>() ?? target.Add(new Image { Color = Rgba.Clear });
        graphic.CatchesPointer = true;
        return target;
    }

    /// <summary>A round button whose sign is struck through while it is off.</summary>
    public static Toggle RoundToggle(this SceneObject parent, Hue hue, string sign, float size = 130)
    {
        var face = parent.RoundFace(hue, sign, size).Named("Toggle");
        var off = face.RoundFace(Hue.Gray, sign, size).Named("Off");
        off.Icon("ui_sign_off", size * 0.75f).At(0, size * 0.03f);
        return face.Toggling(on: null, off);
    }

    public static Toggle CheckBox(this SceneObject parent, float size = 80)
    {
        var box = parent.Surface("Toggle", "ui_input", size, size);
        return box.Toggling(box.Icon("ui_icon_check", size * 1.1f).At(size * 0.12f, size * 0.12f).Owner, off: null);
    }

    /// <summary>A sliding on/off switch.</summary>
    public static UISlideButton Switch(this SceneObject parent)
    {
        var track = parent.Picture("ui_switch_green").Named("Switch").Owner;
        var off = new Vector3(-44, 0, 0);
        return track.Add(
            new UISlideButton
            {
                _slideButton = track.TapArea(UiSounds.Click),
                slideOffBg = track.Picture("ui_switch_gray"),
                _handle = track.Picture("ui_knob").At(off.X, 0).Owner,
                _handleOffPos = off,
                _handleOnPos = -off,
                scaleYCurve = new Curve((0f, 1f), (0.5f, 0.8f), (1f, 1f)),
            }
        );
    }

    /// <summary>A row of tabs, to stand on the top edge of an inset. The group's Init gives them their texts.</summary>
    public static UITapButtonGroup Tabs(this SceneObject parent, int count, float tabWidth = 280)
    {
        var row = parent.Row("Tabs", spacing: 8);
        for (var i = 0; i < count; i++)
        {
            var tab = row.Box($"Tab{i}", tabWidth, 90);
            var off = tab.Surface("Off", "ui_tab_wood", tabWidth, 78).At(0, -6);
            var on = tab.Surface("On", "ui_tab_honey", tabWidth, 90);
            tab.Add(
                new UITapButton
                {
                    _tapOn = on,
                    _tapOff = off.Pressable(),
                    _onText = on.Text(TextStyle.Body.Sized(42)).Stretched(20, 10, 20, 4),
                    _offText = off.Text(TextStyle.Outlined.Sized(36)).Stretched(20, 8, 20, 6),
                }
            );
        }
        return row.Add<UITapButtonGroup>();
    }

    private static SceneObject RoundFace(this SceneObject parent, Hue hue, string sign, float size) =>
        parent
            .Surface("Button", $"ui_btn_round_{hue.Word()}", size, size)
            .With(face => face.Icon($"ui_sign_{sign}", size * 0.58f).At(0, size * 0.03f));

    private static Toggle Toggling(this SceneObject face, SceneObject? on, SceneObject? off)
    {
        face.Add<ToggleClickScript>();
        return face.Solid().Add(new Toggle { OnLook = on, OffLook = off });
    }
}
