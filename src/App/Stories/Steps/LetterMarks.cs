using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The two letter steps. A letter set marks each touched letter at its first place in the word, in any
/// order, so a word with a repeated letter can never be completed; a sequence wants the letters in order.
/// </summary>
public static class LetterMarks
{
    public static void Mark(bool[] marks, string word, string letter)
    {
        var position = word.IndexOf(letter, StringComparison.Ordinal);
        if (position >= 0 && position < marks.Length)
        {
            marks[position] = true;
        }
    }

    /// <summary>Every place of a word is marked; a mark array longer than the word (one sized for a longer word) is complete at the word's end.</summary>
    public static bool Complete(bool[] marks, string word)
    {
        if (word.Length == 0 || marks.Length < word.Length)
        {
            return false;
        }

        for (var i = 0; i < word.Length; i++)
        {
            if (!marks[i])
            {
                return false;
            }
        }

        return true;
    }

    public static void Clear(bool[] marks) => Array.Fill(marks, false);

    /// <summary>
    /// A letter step's end once every place of the word is marked: it is logged, the hint goes and the step's own
    /// "Next" method runs after the pause. False while letters are missing.
    /// </summary>
    public static bool Finish(Behaviour step, bool[] marks, string word, GameObject? hint)
    {
        if (!Complete(marks, word))
        {
            return false;
        }

        Log.Info("Check(ok)");
        step.Invoke(StepProtocol.Next, StepProtocol.NextDelaySeconds);
        GestureOverlay.Hide(hint);
        return true;
    }

    public static bool IsNext(string word, int index, string name) => index < word.Length && name == word[index].ToString();
}
