/*
 * Drives the UI controls as a user would, with pointer, wheel and keys set on World.Input and a
 * step after them so that the controls react. Controls sit under one overlay canvas and by default
 * at its centre, so Middle hits them and later siblings cover earlier ones. Callbacks add names to
 * Events, and the order of those names, or their absence, is what many tests compare.
 */
namespace Orvalin.Engine.Tests;

public sealed class ControlTests : WorldTest
{
    private static readonly Vector2 Middle = new(960f, 540f);
    private readonly SceneObject screen;

    public ControlTests() => screen = new SceneObject("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay }).Owner;

    [Fact]
    public void The_frontmost_graphic_takes_the_click_unless_it_is_clipped_or_lets_it_through()
    {
        AddButton(screen, "back");
        var cover = screen.AddChild("cover");
        var front = AddButton(cover, "front");
        Click(Middle);

        // A disabled button still covers what is behind it: this click adds no event at all.
        front.Interactable = false;
        Click(Middle);

        front.Interactable = true;
        cover.Add<ClipRect>().Owner.Rect.Size = new Vector2(20f);
        // The clip reaches 10 units from the centre, so a click 30 away misses the front button
        // and lands on the back one.
        Click(Middle + new Vector2(30f));

        cover.Add(new CanvasGroup { BlocksPointer = false });
        Click(Middle);
        // Pressing on the button and letting go 300 units away is not a click.
        Drag(Middle, Middle + new Vector2(300f));
        AssertEvents("front back back");
    }

    [Fact]
    public void A_copy_keeps_its_templates_listeners_and_not_those_added_later()
    {
        var original = new Template(
            "Sample",
            () => AddButton(new SceneObject("Root"), "authored").Owner.Root
        ).Instantiate(screen);
        original.GetInChildren<Button>()!.Clicked += () => Events.Add("added");
        original.Copy(screen);
        Click(Middle);
        AssertEvents("authored");
    }

    [Fact]
    public void Dragging_a_list_cancels_the_press_and_recycles_its_rows()
    {
        var view = screen.AddChild("View");
        view.Rect.Size = new Vector2(200f, 300f);
        view.Add(new ScrollView { Content = view.AddChild("Content").Rect });
        var row = AddButton(view, "row").Owner;
        // The row serves only as a pattern, so it is switched off to keep it from being drawn or
        // clicked itself.
        row.SetActive(false);
        var list = view.Add(new RecyclingList { ElementTemplate = row });
        list.Fill = (index, place) => list.Elements[place].Name = $"{index}";
        list.SetCount(50);
        list.Elements[1].Require<Button>().Clicked += () => Events.Add("clicked");

        Drag(Middle, Middle + new Vector2(0f, 40f));
        // Moving 40 units turns the press into a scroll, so the row under the pointer must not
        // report a click.
        AssertEvents("");
        // Five elements serve all 50 rows; Fill renames an element when it takes on another index.
        Assert.Equal(5, list.Elements.Count);

        list.ScrollView.ScrollToBottom();
        Step();
        // Rows run from 0 to 49, so at the bottom the last but one lies in the middle of the view.
        Assert.Equal("48", UiSystem.TopAt(Middle)!.Name);

        Drag(Middle, Middle + new Vector2(0f, 400f));
        // Position 0 is the bottom. The drag pulls the content past it, and the steps that follow
        // let it spring back.
        Assert.True(list.ScrollView.NormalizedPosition.Y < 0f);
        Step(120);
        Assert.Equal(0f, list.ScrollView.NormalizedPosition.Y, 1e-4f);

        World.Input.MovePointer(Middle);
        World.Input.TurnWheel(100f);
        Step(60);
        Assert.Equal("1", UiSystem.TopAt(Middle)!.Name);
    }

    [Fact]
    public void A_group_always_has_one_toggle_on()
    {
        var group = screen.Add<ToggleGroup>();
        var (left, right) = (AddToggle(-200f), AddToggle(200f));
        Click(Middle - new Vector2(200f, 0f));
        Click(Middle + new Vector2(200f, 0f));
        // A second click on the toggle that is on must not turn it off, or the group would be left
        // with none.
        Click(Middle + new Vector2(200f, 0f));
        Assert.Equal((false, true), (left.IsOn, right.IsOn));

        Toggle AddToggle(float x)
        {
            var box = screen.AddChild("Toggle").Add<Image>();
            box.Rect.AnchoredPosition = new Vector2(x, 0f);
            return box.Owner.Add(new Toggle { Group = group });
        }
    }

    [Fact]
    public void A_text_field_edits_whole_characters_within_its_limit_while_it_has_the_focus()
    {
        var box = screen.AddChild("Field").Add<Image>().Owner;
        var field = box.Add(new TextInput { TextLabel = box.AddChild("Text").Add<Label>(), CharacterLimit = 5 });
        field.Submitted += Events.Add;
        Type("ignored");
        Click(Middle);
        Type("a한😀b");
        Press(Key.Left);
        // The caret stands after the emoji, which takes two chars; both must go, as half a
        // surrogate pair is not valid text.
        Press(Key.Backspace);
        Assert.Equal("a한b", field.Text);

        // The limit counts chars. From "a한b" the x makes four, the line break is dropped and the
        // emoji would make six, so pasting stops there and y is not squeezed in.
        Keyboard.Clipboard = "x\n😀y";
        Press(Key.Control, Key.V);
        // Enter submits the text and gives up the focus, so the "z" after it is ignored.
        Press(Key.Enter);
        Type("z");
        AssertEvents("a한xb");
        Assert.Equal("a한xb", field.TextLabel.Text);
    }

    [Fact]
    public void Korean_is_composed_in_the_field_undone_letter_by_letter_and_switched_by_key_or_mark()
    {
        var box = screen.AddChild("Field").Add<Image>().Owner;
        box.Rect.Size = new Vector2(400f, 100f);
        var mark = box.AddChild("Mark").Add<Label>();
        mark.Owner.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f));
        var field = box.Add(
            new TextInput
            {
                TextLabel = box.AddChild("Text").Add<Label>(),
                LanguageMark = mark,
                CharacterLimit = 4,
            }
        );
        Click(Middle);
        Press(Key.RightAlt);
        Type("gksrmf");
        List<string> shown = [field.Text];
        for (var press = 0; press < 4; press++)
        {
            Press(Key.Backspace);
            shown.Add(field.Text);
        }
        // The open syllable loses one letter per press, 글 to 그 to ㄱ, while 한 is already finished
        // and goes whole.
        Assert.Equal(["한글", "한그", "한ㄱ", "한", ""], shown);

        // Keys without a letter pass, and a syllable that would pass the limit is left out.
        Type("dk 1dkssud");
        Assert.Equal(("아 1안", "가"), (field.Text, mark.Text));
        // 안 is still open although the syllable after it was refused, so three presses take it
        // back letter by letter and leave "아 1".
        Press(Key.Backspace);
        Press(Key.Backspace);
        Press(Key.Backspace);

        // The mark is centred 20 units inside the right edge, at 200 - 20 = 180. Clicking it
        // changes the language and keeps the focus, so typing goes on directly.
        Click(Middle + new Vector2(180f, 0f));
        Type("d");
        Assert.Equal(("아 1d", "A"), (field.Text, mark.Text));
        Press(Key.Control, Key.A);
        // Switching the language must leave the selection alone, so that the next syllable
        // replaces the whole text.
        Press(Key.RightAlt);
        Type("rk");
        Assert.Equal("가", field.Text);
    }

    [Fact]
    public void Nested_layouts_settle_from_the_text_outwards()
    {
        var column = screen.AddChild("Column");
        column.Add(
            new LayoutList
            {
                Vertical = true,
                Spacing = 10f,
                Padding = new Margins(5f, 5f, 5f, 5f),
            }
        );
        column.Add<SizeFitter>();
        var label = column.AddChild("Text").Add(new Label { Text = "mmmm mmmm" });
        label.Owner.Add(new SizeFitter { MaxWidth = 200f });
        column.AddChild("Hidden").Rect.Owner.SetActive(false);
        var grid = column.AddChild("Grid");
        grid.Add(new LayoutGrid { Columns = 2, CellSize = new Vector2(50f) });
        grid.Add<SizeFitter>();
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddChild("Cell").Rect).ToList();

        Step();
        // The width is 200 for the text plus 5 on either side. In the height, 96 is the text and
        // 100 two rows of cells; the hidden child adds neither size nor spacing, so 10 counts
        // once.
        Assert.Equal(new Vector2(210f, 5f + 96f + 10f + 100f + 5f), column.Rect.Size);
        // The column's top is 108 above the middle; less 5, 96 and 10, the grid starts at -3, and
        // the centre of its second row is 75 lower, at -78.
        Assert.True(cells[2].Owner.Position.IsAt(new Vector3(Middle + new Vector2(-25f, -78f), 0f)));
    }

    [Fact]
    public void An_immediate_button_takes_the_click_from_the_controls_under_it()
    {
        AddButton(screen, "under");
        screen.Add(new Console(Events));
        // OnDrawGui gets to run before the click, so the immediate button is already known when
        // the pointer goes down.
        Step(2);
        Click(Middle);
        AssertEvents("immediate");
    }

    private Button AddButton(SceneObject parent, string name)
    {
        var button = parent.AddChild(name).Add<Image>().Owner.Add<Button>();
        button.Clicked += () => Events.Add(name);
        return button;
    }

    private void Click(Vector2 point) => Drag(point, point);

    private void Drag(Vector2 from, Vector2 to)
    {
        World.Input.MovePointer(from);
        World.Input.SetPointerButton(down: true);
        for (var frame = 1; frame <= 4; frame++)
        {
            // The press is handled at the starting point before the pointer moves. The last move
            // and the release then share the final step, so the release is judged at the end
            // point.
            Step();
            World.Input.MovePointer(Vector2.Lerp(from, to, frame / 4f));
        }
        World.Input.SetPointerButton(down: false);
        Step();
    }

    private void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    private void Press(params Key[] keys)
    {
        // Keys go down together and are held through one step, so Control and V arrive as a chord;
        // their release is seen in the next step.
        Array.ForEach(keys, key => World.Input.SetKey(key, down: true));
        Step();
        Array.ForEach(keys, key => World.Input.SetKey(key, down: false));
    }

    private sealed class Console(List<string> events) : Behaviour
    {
        protected override void OnDrawGui()
        {
            // Middle lies inside this rectangle, 60 from its left edge and halfway up, so the
            // click falls on both buttons.
            if (Gui.Button(new Rect(900f, 500f, 200f, 80f), "Go"))
                events.Add("immediate");
        }
    }
}
