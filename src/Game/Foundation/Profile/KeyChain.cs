namespace Zidir.Foundation.Profile;

/// <summary>The device key chain's holder. It keeps nothing: the desktop has no key chain the profile uses.</summary>
public sealed class KeyChain;

/// <summary>What the key chain would keep for a user: the user id and the device's unique id.</summary>
public sealed class KeyChainData
{
    public string? userId;
    public string? uuid;

    public override string ToString() => $"[KeyChainData: userId={userId}, uuid={uuid}]";
}
