namespace Orvo.CrossPlatform;

/// <summary>A failure on the Java side of the bridge: a missing class, method or field, or an error raised by the call.</summary>
public sealed class JavaException(string message, Exception? inner = null) : Exception(message, inner);