namespace SnackShop.Engine;

/// <summary>Something a routine can yield to wait on; polled once per frame after the update.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}