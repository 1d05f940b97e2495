/*
 * Overlays a double, a long and eight bytes at shared offsets, so writing one view changes the
 * others; on a little-endian machine, 1.0 puts 0x3F in b8.
 */
using System.Runtime.InteropServices;

namespace Orvo.Security;

/// <summary>Three views of the same eight bytes.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct DoubleIntBytesUnion
{
    [FieldOffset(0)]
    public double d;

    [FieldOffset(0)]
    public long i;

    [FieldOffset(0)]
    public byte b1;

    [FieldOffset(1)]
    public byte b2;

    [FieldOffset(2)]
    public byte b3;

    [FieldOffset(3)]
    public byte b4;

    [FieldOffset(4)]
    public byte b5;

    [FieldOffset(5)]
    public byte b6;

    [FieldOffset(6)]
    public byte b7;

    [FieldOffset(7)]
    public byte b8;
}
