using System.Diagnostics.CodeAnalysis;

namespace Dolvane.Engine.Lockstep;

/// <summary>A reliable, ordered line to the other participant.</summary>
public interface ILockstepLink
{
    bool IsConnected { get; }

    /// <summary>False once the other side has left. What it sent before that can still be received.</summary>
    bool HasRival { get; }

    void Send(byte[] message);

    bool TryReceive([NotNullWhen(true)] out byte[]? message);

    void Disconnect();
}
