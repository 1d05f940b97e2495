using System.Text;

namespace Orvo.Update;

/// <summary>A text or binary asset: what a bundle entry, or a plain content file, holds.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}