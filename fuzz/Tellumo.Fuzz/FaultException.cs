namespace Tellumo.Fuzz;

/// <summary>What a target throws when an input got through without an exception but left things broken.</summary>
internal sealed class FaultException(string message) : Exception(message);
