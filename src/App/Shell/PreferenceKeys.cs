namespace Velmora;

/// <summary>Every key of the preference store, with the value each reader assumes when it is absent.</summary>
public static class PreferenceKeys
{
    /// <summary>int, absent -1: 0 or -1 Chinese, anything else English.</summary>
    public const string Language = "LANGUAGE_KEY";

    /// <summary>int, absent 1: only 1 turns spell checking on.</summary>
    public const string SpellCheck = "SPELL_CHECK";

    /// <summary>int, absent 1: 1 means the consent panel must still be shown.</summary>
    public const string ShowPrivacy = "SHOW_PRIVACY";

    /// <summary>string, absent <see cref="NoSystemMessage"/>: the text of the message screen.</summary>
    public const string SystemMessage = "SYSTEM_MESSAGE";

    /// <summary>int, absent 0: 0 offers only leaving, non-zero also the camera-permission retry.</summary>
    public const string SystemMessageType = "SYSTEM_MESSAGE_TYPE";

    /// <summary>string, absent empty: title of the story to play.</summary>
    public const string StoryTitle = "STORY_TITLE_KEY";

    /// <summary>string, absent empty: package file name of the story to play; empty returns to selection.</summary>
    public const string StoryName = "STORY_NAME_KEY";

    /// <summary>int, absent 1: 0 selects free play.</summary>
    public const string StoryPrize = "STORY_STORY_PRIZE_KEY";

    /// <summary>int, absent 1: the finger-gesture guide is still to be shown.</summary>
    public const string ShowModelFingerGesture = "SHOW_MODEL_FINGER_GESTURE";

    /// <summary>int, written only: alphabet position of the last letter step (0 for A).</summary>
    public const string AlphabetIndex = "ALPHABET_INDEX_KEY";

    /// <summary>int, absent 1: any other value lets the advertising facade start the ad service.</summary>
    public const string ShowIllustrate = "SHOW_ILLUSTRATE";

    /// <summary>int, absent 1: 1 shows a subtitle's other language in small letters beneath it, 0 hides it.</summary>
    public const string SubtitleSecondLanguage = "SUBTITLE_SECOND_LANGUAGE";

    public const string NoSystemMessage = "No error message!";
}
