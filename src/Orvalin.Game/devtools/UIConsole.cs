using Orvalin.Game.Frame;

namespace Orvalin.Game.DevTools;

/// <summary>
/// An input console across the lower half of the screen: a backdrop, an output text, an input field and an enter
/// button. What is typed goes nowhere yet: Return clears the field.
/// </summary>
public sealed class UIConsole : Behaviour
{
    // The widgets' paths below the console; an empty path takes the first widget of its kind.
    public const string BG_IMAGE_KEY = "";
    public const string OUTPUT_TEXt_KEY = "";
    public const string INPUT_FIELD_KEY = "";
    public const string ENTER_BUTTON_KEY = "";

    public Image? bgImage;
    public Label? outputText;
    public TextInput? inputField;
    public Button? enterButton;
    public UiRect? rectTransform;

    /// <summary>The console of the scene, made under its first canvas if there is none.</summary>
    public static UIConsole Create()
    {
        if (SceneObject.FindShown(nameof(UIConsole)) is not { } console)
        {
            console = new SceneObject(nameof(UIConsole));
            console.SetParent(SceneObject.FindAllShown<Canvas>().FirstOrDefault()?.Owner, keepWorld: false);
            console.LocalScale = Vector3.One;
            console.LocalPosition = Vector3.Zero;
        }
        return console.AddMissingComponent<UIConsole>();
    }

    protected override void OnCreated()
    {
        rectTransform = Owner.Rect;
        rectTransform.Size = new Vector2(Screen.Width, Screen.Height / 2f);
        bgImage = Widget<Image>(BG_IMAGE_KEY);
        outputText = Widget<Label>(OUTPUT_TEXt_KEY);
        inputField = Widget<TextInput>(INPUT_FIELD_KEY);
        enterButton = Widget<Button>(ENTER_BUTTON_KEY);
        enterButton?.Clicked += EnterButtonClick;
    }

    protected override void Tick()
    {
        if (inputField is { IsFocused: true, Text.Length: > 0 } && Keyboard.IsDown(Key.Enter))
            inputField.Text = "";
    }

    public void EnterButtonClick() { }

    public void InputEvent() { }

    private T? Widget<T>(string path)
        where T : Component =>
        path.Length == 0 ? Owner.GetInChildren<T>(includeHidden: true) : Util.GetChildComponent<T>(Owner, path);
}
