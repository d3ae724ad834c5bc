namespace Tellumo.App.Platform;

/// <summary>Hands a web address or a mail link to the system's own program for it.</summary>
public interface IExternalOpener
{
    /// <summary>False when the address is refused (not http, https or mailto) or nothing could open it.</summary>
    bool Open(string uri);
}
