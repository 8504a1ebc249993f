namespace Orvalin.Game.Cutscene;

// The entries of a conversation: a line, a picture or a change of speaker.
public sealed partial class UIDialogue
{
    public enum DialogueDataType
    {
        CONVERSATION,
        IMAGINE,
        CHANGE_CHARACTER,
        MAX,
    }

    /// <summary>
    /// One entry. A line names its speaker, its text, the speaker's animation and its speed; a picture names the
    /// resource to hold up (none takes it down) and may have a line too; a change of speaker names the newcomer, the side
    /// (<see cref="isLoop"/>, true for the left), where and how large it stands, and the name for its plate.
    /// </summary>
    public sealed class DialogueData
    {
        public DialogueDataType type;
        public string name = "";
        public string comment = "";
        public string animName = "";
        public float animTimeScale = 1f;

        /// <summary>Seconds after which the entry goes on by itself; 0 or less waits for the player.</summary>
        public float interval;
        public bool isLoop;
        public string imageName = "";
        public float offSetX;
        public float offSetY;
        public float sizeX;
        public float sizeY;

        /// <summary>A picture, with or without a line.</summary>
        public DialogueData(
            string imageName,
            string name,
            string comment,
            string animName,
            float interval,
            bool isLoop
        ) =>
            (type, this.imageName, this.name, this.comment, this.animName, this.interval, this.isLoop) = (
                DialogueDataType.IMAGINE,
                imageName,
                name,
                comment,
                animName,
                interval,
                isLoop
            );

        /// <summary>A line.</summary>
        public DialogueData(
            string name,
            string comment,
            string animName,
            float animTimeScale,
            float interval,
            bool isLoop
        ) =>
            (type, this.name, this.comment, this.animName, this.animTimeScale, this.interval, this.isLoop) = (
                DialogueDataType.CONVERSATION,
                name,
                comment,
                animName,
                animTimeScale,
                interval,
                isLoop
            );

        /// <summary>A change of speaker on one side.</summary>
        public DialogueData(
            string name,
            bool isLeft,
            string animName,
            float offsetX,
            float offsetY,
            float sizeX,
            float sizeY
        ) =>
            (type, this.name, isLoop, this.animName, offSetX, offSetY, this.sizeX, this.sizeY) = (
                DialogueDataType.CHANGE_CHARACTER,
                name,
                isLeft,
                animName,
                offsetX,
                offsetY,
                sizeX,
                sizeY
            );
    }
}
