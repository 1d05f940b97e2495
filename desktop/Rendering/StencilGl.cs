using System.Runtime.InteropServices;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// The few stencil calls masks need, which the windowing library does not wrap. They are core GL 1.0 entry points,
/// exported by the system's GL library itself. Where that library can't be found, masks draw unclipped.
/// </summary>
internal sealed unsafe class StencilGl
{
    private const uint StencilTest = 0x0B90, StencilBufferBit = 0x00000400;
    private const uint Always = 0x0207, Equal = 0x0202, Keep = 0x1E00, Replace = 0x1E01;

    private readonly delegate* unmanaged<uint, void> _enable, _disable;
    private readonly delegate* unmanaged<uint, int, uint, void> _func;
    private readonly delegate* unmanaged<uint, uint, uint, void> _op;
    private readonly delegate* unmanaged<uint, void> _clear, _mask;
    private readonly delegate* unmanaged<int, void> _clearValue;
    private readonly delegate* unmanaged<byte, byte, byte, byte, void> _colorMask;

    private StencilGl() { }

    private StencilGl(nint lib)
    {
        _enable = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(lib, "glEnable");
        _disable = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(lib, "glDisable");
        _func = (delegate* unmanaged<uint, int, uint, void>)NativeLibrary.GetExport(lib, "glStencilFunc");
        _op = (delegate* unmanaged<uint, uint, uint, void>)NativeLibrary.GetExport(lib, "glStencilOp");
        _clear = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(lib, "glClear");
        _mask = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(lib, "glStencilMask");
        _clearValue = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(lib, "glClearStencil");
        _colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)NativeLibrary.GetExport(lib, "glColorMask");
        Available = true;
    }

    public bool Available { get; }

    public static StencilGl TryLoad()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            try
            {
                return new StencilGl(lib);
            }
            catch (EntryPointNotFoundException)
            {
                // A GL library without the 1.0 entry points is not one we can use; try the next.
            }
        }
        return new StencilGl();
    }

    public void Clear()
    {
        if (!Available) return;
        _mask(0xFF);
        _clearValue(0);
        _clear(StencilBufferBit);
    }

    /// <summary>Following geometry marks the stencil with <paramref name="reference"/> and draws no colour.</summary>
    public void BeginWrite(int reference)
    {
        if (!Available) return;
        // A top-level mask starts from a clean stencil, so an earlier sibling's marks can't let content through.
        if (reference <= 1) Clear();
        _enable(StencilTest);
        _mask(0xFF);
        _func(Always, reference, 0xFF);
        _op(Keep, Keep, Replace);
        _colorMask(0, 0, 0, 0);
    }

    /// <summary>Colour again; draws only where the stencil holds <paramref name="reference"/> (0: everywhere).</summary>
    public void EndWrite(int reference)
    {
        if (!Available) return;
        _colorMask(1, 1, 1, 1);
        _op(Keep, Keep, Keep);
        if (reference == 0)
        {
            _disable(StencilTest);
            return;
        }
        _enable(StencilTest);
        _func(Equal, reference, 0xFF);
    }

    public void Disable()
    {
        if (!Available) return;
        _colorMask(1, 1, 1, 1);
        _disable(StencilTest);
    }
}