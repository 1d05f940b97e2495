namespace Orvo.Common;

/// <summary>The level of an <see cref="ErrorCode"/>.</summary>
public enum ErrorCodeEnum
{
    Success = 0,
    Tip = 1,
    Warning = 2,
    Retry = 3,
    Exit = 4,
}