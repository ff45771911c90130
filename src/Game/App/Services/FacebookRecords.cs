using System.Globalization;

namespace Zidir.App.Services;

/// <summary>A social-network account as the sign-in would report it; nothing on the desktop fills one.</summary>
public sealed class FbUserInfo
{
    public string Id = "";
    public string Name = "";
    public string Email = "";
    public string ProfileImageURL = "";
}

/// <summary>An invitation or gift request from another player of the social network; nothing on the desktop receives one.</summary>
public sealed class FbAppRequestData
{
    public const string TextFormat = "Request ID: {0}, Sender ID: {1}, Sender Name: {2}, Data: {3}";

    public string requestId = "";

    /// <summary>The part of <see cref="requestId"/> before its first "_" (the whole id when it has none).</summary>
    public string requestIdPrefix = "";

    public string data = "";
    public string senderName = "";
    public string senderId = "";

    public FbAppRequestData()
    {
    }

    public FbAppRequestData(string requestId, string data, string senderId, string senderName)
    {
        this.requestId = requestId ?? "";
        int cut = this.requestId.IndexOf('_', StringComparison.Ordinal);
        requestIdPrefix = cut < 0 ? this.requestId : this.requestId[..cut];
        this.data = data ?? "";
        this.senderId = senderId ?? "";
        this.senderName = senderName ?? "";
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, TextFormat, requestId, senderId, senderName, data);
}
