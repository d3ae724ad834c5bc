namespace Tellumo.App.Platform;

/// <summary>A failure of the vendor AR engine, thrown by the calls that name it.</summary>
public sealed class VendorArException(VendorArFailure failure, string message) : Exception(message)
{
    public VendorArFailure failure { get; } = failure;
}
