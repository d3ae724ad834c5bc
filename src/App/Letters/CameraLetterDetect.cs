using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using Tellumo.Engine;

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
    public Camera? m_Cam;
    public LetterDetector? m_LetterDetector;
    public bool enableDetect;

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
        if (infos.Count == 0)
        {
            return;
        }

        var text = Utils.GetResult(infos, out wordsScreenCoord);
        words.Add(text);
        lastWord = text;
        Log.Info("OnLetterDetectorCompleted: " + text);
    }

    public string GetResult(out Vector2 pos)
    {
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
    }

    protected override void OnDestroy()
    {
        if (m_LetterDetector is not null)
        {
            m_LetterDetector.OnLetterDeteced -= OnLetterDetectorCompleted;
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
            for (var j = i; j < words.Count; j++)
            {
                if (string.Compare(words[i], words[j], StringComparison.CurrentCulture) == 0)
                {
                    count++;
                }
            }

            if (i == 0 || count > best)
            {
                winner = words[i];
                best = count;
            }
        }

        return winner;
    }
}
