using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>A marker component with no fields and no behaviour.</summary>
public sealed class ScreenSpaceHelper : Behaviour
{
}