/*
 * Reduces each batch of recognised letters to one word and answers which word currently counts.
 * Start subscribes to the letter detector, whose completed batches arrive in
 * OnLetterDetectorCompleted; there Utils.GetResult yields a word and its screen position, and the
 * word joins the history. GetResult reads that history, so switching detection on begins a new
 * round with an empty one, while switching it off keeps it for the vote.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// Collects the words the letter recogniser spells while detection is on, and says which word is
/// being shown: the latest while detection runs, the most frequent once it is off.
/// </summary>
public sealed class CameraLetterDetect : Behaviour
{
    public string lastWord = "";
    public List<string> words = [];
    public Vector2 wordsScreenCoord;
    public ARCameraManager? m_CameraManager;
    public Camera? m_Cam;
    public LetterDetector? m_LetterDetector;
    public bool enableDetect;
    public Texture2D? m_TexFromNative;

    public ARCameraManager? cameraManager
    {
        get => m_CameraManager;
        set => m_CameraManager = value;
    }

    /// <summary>A picture the recogniser may hand back.</summary>
    public Texture2D? textureFromNative
    {
        get => m_TexFromNative;
        set => m_TexFromNative = value;
    }

    public void SetDetectEnable(bool val)
    {
        enableDetect = val;
        if (val)
        {
            lastWord = "";
            words.Clear();
        }
    }

    public void OnLetterDetectorCompleted(List<OcrResult> infos)
    {
        // An empty batch leaves the last word, the history and the position as they were.
        if (infos.Count == 0)
        {
            return;
        }

        var text = Utils.GetResult(infos, out wordsScreenCoord);
        // The detector clears and refills the same list for its next batch, so the word drawn from
        // it is stored here, not the list. Repeats are added on purpose: their number decides the
        // vote.
        words.Add(text);
        lastWord = text;
        Log.Info("OnLetterDetectorCompleted: " + text);
    }

    public void OnCameraFrameReceived(ARCameraFrameEventArgs eventArgs)
    {
        if (enableDetect)
        {
            Log.Info("OnCameraFrameReceived");
        }
    }

    public string GetResult(out Vector2 pos)
    {
        // The position comes from the latest non-empty batch, even when the vote below picks a
        // word from an earlier one.
        pos = wordsScreenCoord;
        var result = enableDetect ? lastWord : Vote(words);
        Log.Info("当前检测结果: " + result);
        return result;
    }

    /// <summary>Hands a Base64 frame to the recogniser through the letter detector.</summary>
    public void StartDetect(string buffer64) => m_LetterDetector?.StartDetect(buffer64);

    /// <summary>The native byte image of a value record, such as a <see cref="TPICHEADER"/>.</summary>
    public static byte[] StructToBytes(object structObj)
    {
        var size = Marshal.SizeOf(structObj);
        var buffer = Marshal.AllocHGlobal(size);
        try
        {
            // The block is freshly allocated and holds no earlier structure, hence false: there is
            // nothing in it to release first. The finally block frees it even when marshalling
            // throws.
            Marshal.StructureToPtr(structObj, buffer, false);
            var bytes = new byte[size];
            Marshal.Copy(buffer, bytes, 0, size);
            return bytes;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    public IEnumerator SavePic2Server()
    {
        Log.Info("[E] SavePic2Server");
        yield return new WaitForEndOfFrame();
        Log.Info("[L] SavePic2Server");
    }

    public void SavePic2Server2()
    {
        Log.Info("[E] SavePic2Server2");
        Log.Info("[L] SavePic2Server");
    }

    protected override void Start()
    {
        if (m_LetterDetector is not null)
        {
            m_LetterDetector.OnLetterDeteced += OnLetterDetectorCompleted;
        }

        if (m_CameraManager is not null)
        {
            m_CameraManager.frameReceived += OnCameraFrameReceived;
        }
    }

    protected override void OnDestroy()
    {
        // Mirrors Start, so the detector and camera manager stop calling this component; both
        // fields must still hold the objects subscribed to there.
        if (m_LetterDetector is not null)
        {
            m_LetterDetector.OnLetterDeteced -= OnLetterDetectorCompleted;
        }

        if (m_CameraManager is not null)
        {
            m_CameraManager.frameReceived -= OnCameraFrameReceived;
        }
    }

    // The most frequent word; among equally frequent words the one seen first.
    private static string Vote(List<string> words)
    {
        var winner = "";
        var best = 0;
        for (var i = 0; i < words.Count; i++)
        {
            var count = 0;
            // Counting from i onwards gives the first occurrence of a word its full count and each
            // repeat a smaller one, so repeats cannot displace it.
            for (var j = i; j < words.Count; j++)
            {
                if (string.Compare(words[i], words[j], StringComparison.CurrentCulture) == 0)
                {
                    count++;
                }
            }

            // The strict comparison keeps the earlier word on a tie: for cat, car, car, cat the
            // counts are 2, 2, 1, 1 and cat wins. An empty history skips the loop and gives an
            // empty string.
            if (i == 0 || count > best)
            {
                winner = words[i];
                best = count;
            }
        }

        return winner;
    }
}
