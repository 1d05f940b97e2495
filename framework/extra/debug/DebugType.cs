namespace Orvo.DebugTool;

/// <summary>The pages of the debug console.</summary>
public enum DebugType
{
    Console = 0,
    Memory = 1,
    System = 2,
    Screen = 3,
    Quality = 4,
    Environment = 5,
}

/// <summary>One log message as the console shows it: local time, kind, text and stack trace.</summary>
public readonly record struct LogData(string time, string type, string message, string stackTrace);