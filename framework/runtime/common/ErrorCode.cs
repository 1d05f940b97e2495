/*
 * Carries an error number with its texts and lets it be used directly as an int, as a success test
 * or in comparisons. Equality and hash rest on Code alone, so two codes with the same number are
 * equal even if level and texts differ.
 */
namespace Orvo.Common;

/// <summary>A numbered error with a level, a short text and a description; the number is its identity.</summary>
public sealed class ErrorCode : IEquatable<ErrorCode>
{
    public static readonly ErrorCode Success = new(0, ErrorCodeEnum.Success, "成功", "");
    public static readonly ErrorCode InternalError = new(500, ErrorCodeEnum.Warning, "内部错误", "");
    public static readonly ErrorCode LogicError = new(2000, ErrorCodeEnum.Warning, "逻辑错误", "");
    public static readonly ErrorCode NullPointer = new(10000, ErrorCodeEnum.Warning, "空指针", "");

    public ErrorCode(int code, ErrorCodeEnum @enum, string? info, string? desc)
    {
        Code = code;
        Enum = @enum;
        Info = info ?? "";
        Desc = desc ?? "";
    }

    /// <summary>
    /// Also the hash code, so it must not change while the object is a key in a dictionary or set.
    /// </summary>
    public int Code { get; set; }

    public ErrorCodeEnum Enum { get; set; }

    public string Info { get; set; }

    public string Desc { get; set; }

    /// <summary>
    /// Null maps to -1, which keeps it apart from the 0 of Success.
    /// </summary>
    public static implicit operator int(ErrorCode? errorCode) => errorCode?.Code ?? -1;

    public static implicit operator bool(ErrorCode? errorCode) => errorCode is not null && errorCode.Code == Success.Code;

    /// <summary>
    /// The is-patterns test null without calling this operator again, which would recurse.
    /// </summary>
    public static bool operator ==(ErrorCode? left, ErrorCode? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(ErrorCode? left, ErrorCode? right) => !(left == right);

    public bool Equals(ErrorCode? other) => other is not null && (ReferenceEquals(this, other) || other.Code == Code);

    public override bool Equals(object? obj) => obj is ErrorCode other && Equals(other);

    public override int GetHashCode() => Code;

    public override string ToString() => $"{Code}\t{Info}\t{Desc}";
}
