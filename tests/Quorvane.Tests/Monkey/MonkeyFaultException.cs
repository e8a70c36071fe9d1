namespace Quorvane.Tests.Monkey;

/// <summary>What a monkey met: the text says how to play it again.</summary>
public sealed class MonkeyFaultException(string message) : Exception(message);
