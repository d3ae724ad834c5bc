namespace Tellumo.App.Platform;

/// <summary>A short message shown over the screen for a moment.</summary>
public interface IToast
{
    /// <summary>Returns at once; the message appears when the UI side gets to it.</summary>
    void Show(string text);
}
