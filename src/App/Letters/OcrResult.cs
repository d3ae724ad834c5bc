namespace Velmora;

/// <summary>One letter card as the recogniser read it: its text, how sure it was, and its box in the recogniser's coordinates.</summary>
public record struct OcrResult
{
    public string text;
    public string translate;
    public float confidence;
    public float x;
    public float y;
    public float w;
    public float h;
}
