/*
 * Overlays a float, an int and four bytes, so a write through one view shows in the others without
 * numeric conversion.
 */
using System.Runtime.InteropServices;

namespace Orvo.Security;

/// <summary>Three views of the same four bytes.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct FloatIntBytesUnion
{
    [FieldOffset(0)]
    public float f;

    [FieldOffset(0)]
    public int i;

    [FieldOffset(0)]
    public byte b1;

    [FieldOffset(1)]
    public byte b2;

    [FieldOffset(2)]
    public byte b3;

    [FieldOffset(3)]
    public byte b4;
}
