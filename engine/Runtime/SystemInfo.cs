using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace SnackShop.Engine;

/// <summary>
/// Facts about the machine for diagnostics. What the runtime knows is filled in here; the graphics facts are the
/// host's to set once its device is up, and read "unknown" until then.
/// </summary>
public static class SystemInfo
{
    public const string Unknown = "unknown";

    static string? s_deviceId;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Memory the process may use, in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string GraphicsDeviceName { get; set; } = Unknown;

    public static string GraphicsDeviceType { get; set; } = Unknown;

    /// <summary>Graphics memory in megabytes; 0 when the host can't tell.</summary>
    public static int GraphicsMemorySize { get; set; }

    public static int GraphicsDeviceId { get; set; }

    public static string GraphicsDeviceVendor { get; set; } = Unknown;

    public static int GraphicsDeviceVendorId { get; set; }

    public static string DeviceModel => RuntimeInformation.RuntimeIdentifier;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceType => Application.Platform == RuntimePlatform.Headless ? "Headless" : "Desktop";

    /// <summary>A stable identifier of this machine and user: a hash, so the names themselves are not shown.</summary>
    public static string DeviceUniqueIdentifier => s_deviceId ??= Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName)))[..32];
}