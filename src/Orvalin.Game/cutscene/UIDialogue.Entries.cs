using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

// One entry at a time: the picture, the speakers and the line, typed into the text box.
public sealed partial class UIDialogue
{
    /// <summary>
    /// Who says the entry: the left speaker when that is who it names; without a left speaker, the left side unless the
    /// right speaker is the one named.
    /// </summary>
    public bool TalksLeft(DialogueData entry) =>
        leftSpine is not null
            ? leftSpine.Owner.Name == entry.name
            : rightSpine is null || rightSpine.Owner.Name != entry.name;

    private IEnumerator Entry()
    {
        var i = flag;
        var entry = Current;
        nextButton.Owner.SetActive(false);
        if (entry is not null)
        {
            var left = TalksLeft(entry);
            switch (entry.type)
            {
                case DialogueDataType.CONVERSATION:
                    yield return PictureOut();
                    ShowSpeakers(true);
                    yield return SpeakerStep(left);
                    break;
                case DialogueDataType.IMAGINE when entry.imageName.Length == 0:
                    yield return PictureOut();
                    break;
                case DialogueDataType.IMAGINE:
                    yield return PictureOut();
                    PictureIn(entry.imageName);
                    ShowSpeakers(entry.name.Length > 0);
                    if (entry.name.Length > 0)
                        yield return SpeakerStep(left);
                    break;
                case DialogueDataType.CHANGE_CHARACTER when entry.name.Length > 0:
                    yield return ChangeSpeaker(entry);
                    break;
            }
            if (entry.comment.Length > 0)
            {
                TextWindow(left);
                yield return null;
            }
            else
            {
                nextButton.Owner.Require<Image>().Enabled = false;
                skipButton.Owner.SetActive(false);
            }
        }
        nextButton.Owner.SetActive(true);
        // A change of speaker has nothing to read, and goes on as soon as the newcomer stands in place.
        if (i < dataList.Count && dataList[i].type == DialogueDataType.CHANGE_CHARACTER)
            NextButtonClick();
    }

    /// <summary>A picture still shown fades away, and the entry waits for it.</summary>
    private IEnumerator PictureOut()
    {
        if (image.Owner.IsActive)
        {
            Tween.Alpha(image, 0f, imageFadeTime);
            yield return Wait.Seconds(imageFadeTime);
        }
        image.Owner.SetActive(false);
    }

    /// <summary>Holds up the picture at that resource path, fading in while the entry goes on.</summary>
    private void PictureIn(string path)
    {
        var sprite = Assets.Load<Sprite>(path);
        if (sprite is null)
            Log.Missing("picture", path);
        image.Sprite = sprite;
        image.Owner.SetActive(true);
        image.Alpha = 0f;
        Tween.Alpha(image, 1f, imageFadeTime);
    }

    private void ShowSpeakers(bool shown)
    {
        leftSpine?.Owner.SetActive(shown);
        rightSpine?.Owner.SetActive(shown);
    }

    /// <summary>
    /// The change of speaker under way, and whether its newcomer is made yet: a tap that goes on meanwhile finishes it
    /// at once, so that the next line is said by the figure that it names.
    /// </summary>
    private (DialogueData Entry, bool Made)? changing;

    /// <summary>The side's speaker walks off and the newcomer walks on, with its size, its plate and its first animation.</summary>
    private IEnumerator ChangeSpeaker(DialogueData entry)
    {
        var side = entry.isLoop;
        changing = (entry, false);
        if (Speaker(side) is { } leaving)
            Tween.MoveLocalX(leaving.Owner, OffStage, ChangeSeconds);
        yield return Wait.Seconds(ChangeSeconds);
        CreateSpine(side, entry.name, new(OffStage, entry.offSetY, 0f));
        changing = (entry, true);
        if (Speaker(side) is { } coming)
        {
            coming.Owner.LocalScale = new(entry.sizeX * bigSize.X, entry.sizeY * bigSize.Y, 1f);
            Tween.MoveLocalX(coming.Owner, entry.offSetX, ChangeSeconds);
        }
        yield return Wait.Seconds(ChangeSeconds);
        Arrive(entry);
    }

    /// <summary>
    /// Ends a change of speaker still under way at once: the newcomer stands in its place, as it would have. A window
    /// already gone, as when the scene was skipped, has nobody left to bring on.
    /// </summary>
    private void FinishChange()
    {
        if (changing is not var (entry, made) || !Owner.IsAlive())
            return;
        var side = entry.isLoop;
        if (!made)
            CreateSpine(side, entry.name, new(entry.offSetX, entry.offSetY, 0f));
        else if (Speaker(side) is { } coming)
        {
            Tween.Cancel(coming.Owner);
            coming.Owner.LocalPosition = coming.Owner.LocalPosition with { X = entry.offSetX };
        }
        Arrive(entry);
    }

    /// <summary>The newcomer takes the side: who mirrors it in the street, its plate, its size and its first animation.</summary>
    private void Arrive(DialogueData entry)
    {
        changing = null;
        var side = entry.isLoop;
        // Only a side that someone in the street mirrored passes that on to the newcomer's own figure there.
        var street = CharacterService.Instance.GetCharacterGO(entry.name, true)?.GetInChildren<Skeleton>();
        var owner = SpeakerOwner(side) is not null ? street : null;
        if (side)
            leftOwner = owner;
        else
            rightOwner = owner;
        SetPlate(side, entry.imageName.Length > 0 ? entry.imageName : entry.name);
        var size = new Vector3(entry.sizeX, entry.sizeY, 1f);
        if (side)
            leftSize = size;
        else
            rightSize = size;
        if (Speaker(side) is not { } speaker)
            return;
        speaker.Owner.LocalScale = size;
        if (entry.animName.Length > 0)
            Animate(speaker, owner, true, entry.animName, 1f);
    }

    /// <summary>The talking side comes forward in full colour, the other steps back greyed, and the talker acts.</summary>
    private IEnumerator SpeakerStep(bool left)
    {
        var k = flag;
        Colour(left);
        foreach (var side in (bool[])[true, false])
            if (Speaker(side) is { } speaker)
                Tween.Scale(speaker.Owner, Stance(side, left), ScaleSeconds);
        yield return Wait.Seconds(ScaleSeconds);
        Act(left, k);
    }

    /// <summary>The same as the speaker step of an entry, at once: no tweens and no waiting.</summary>
    public void PlaySequence(bool isLeft)
    {
        var k = flag;
        Colour(isLeft);
        foreach (var side in (bool[])[true, false])
            Speaker(side)?.Owner.LocalScale = Stance(side, isLeft);
        Act(isLeft, k);
    }

    private void Colour(bool left)
    {
        SetSpineColor(Speaker(left), spineActiveColor);
        SetSpineColor(Speaker(!left), spineDeActiveColor);
    }

    /// <summary>The scale of a side's speaker: its own size, full for the talker and a little less for the other.</summary>
    private Vector3 Stance(bool side, bool left)
    {
        var (size, f) = (side ? leftSize : rightSize, side == left ? bigSize : smallSize);
        return new(size.X * f.X, size.Y * f.Y, 1f);
    }

    /// <summary>The talker plays entry <paramref name="k"/>'s animation, and so does whoever mirrors it in the street.</summary>
    private void Act(bool left, int k)
    {
        if (k < 0 || k >= dataList.Count || Speaker(left) is not { } talker)
            return;
        var entry = dataList[k];
        if (entry.animName.Length == 0)
            return;
        if (!Animate(talker, SpeakerOwner(left), entry.isLoop, entry.animName, entry.animTimeScale))
        {
            Log.Error($"Don't contain animation:{entry.animName}");
            Log.Error(
                $"index:{k}/{(left ? "leftSpine" : "rightSpine")}:{talker.Owner.Name}/dataList [index].animName:{entry.animName}"
            );
        }
    }

    /// <summary>Opens the text box on the talking side's plate and starts typing the line.</summary>
    private void TextWindow(bool left)
    {
        dialogueText.Text = "";
        textBoxRect.Owner.SetActive(true);
        skipButton.Owner.SetActive(false);
        var next = nextButton.Owner.Require<Image>();
        next.Enabled = false;
        leftNameText.Owner.Parent!.SetActive(left);
        rightNameText.Owner.Parent!.SetActive(!left);
        if (isFirst)
        {
            isFirst = false;
            foreach (var label in Owner.GetAllInChildren<Label>(includeHidden: true))
            {
                if (IsBorrowed(label.Owner))
                    continue;
                var color = label.Color;
                label.Color = color.WithAlpha(0f);
                Tween.Value(label.Owner, label.Color, color, FirstFadeSeconds, shade => label.Color = shade);
            }
            _textboxCanvasGroup!.Alpha = 0f;
            Tween.Alpha(_textboxCanvasGroup, 1f, FirstFadeSeconds);
        }
        next.Enabled = true;
        // Entries hold a text key or the text itself; the line is put in the player's language only here, when shown.
        var line = LanguageService.Instance.Get(dataList[flag].comment) ?? "";
        if (line.Length == 0)
            return;
        dialogueText.Font = LanguageService.Instance.currentFont;
        typing = StartRoutine(Typing(line, DialogueTyping.StepSeconds));
        skipButton.Owner.SetActive(true);
    }

    /// <summary>Types the line chunk by chunk, a short line centred in the box.</summary>
    private IEnumerator Typing(string line, float step)
    {
        (isSeq, destText) = (true, line);
        var width = dialogueText.Rect.Size.X;
        var needs = Math.Min(UIService.GetSizeOfWord(dialogueText, line).X, width);
        dialogueText.Rect.AnchoredPosition = dialogueText.Rect.AnchoredPosition with { X = (width - needs) / 2f };
        dialogueText.Text = "";
        if (DialogueTyping.IsShort(line.Length))
        {
            dialogueText.Text = line;
            isSeq = false;
            yield break;
        }
        sb.Clear().Append(line, 0, DialogueTyping.Chunk);
        var (steps, since) = (0, 0f);
        while (steps < DialogueTyping.Steps(line.Length))
        {
            yield return null;
            since += Clock.Delta;
            if (since < step)
                continue;
            var shown = DialogueTyping.Shown(line.Length, ++steps);
            sb.Append(line, sb.Length, shown - sb.Length);
            dialogueText.Text = sb.ToString();
            since = 0f;
        }
        isSeq = false;
    }
}
