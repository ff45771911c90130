using System.Globalization;
using System.Text.Json.Serialization;
using Zidir.Engine.Content;

namespace Zidir.App.Services;

/// <summary>
/// A signed-in online account: what the sign-in, the tournament's ranking cells and the settings'
/// backup are handed. Its JSON form carries "authId", "name" and "email" in this order; the
/// <see cref="id"/> is the record's key where it is stored, so it stays out of the JSON.
/// </summary>
public sealed class UserInfo
{
    public const string TextFormat = "ID: {0} | AuthId: {1} | Name: {2} | Email: {3}";

    [JsonIgnore] public string id = "";
    public string authId = "";
    public string name = "";
    public string email = "";

    public UserInfo()
    {
    }

    public UserInfo(string id, string authId, string name, string email)
    {
        this.id = id;
        this.authId = authId;
        this.name = name;
        this.email = email;
    }

    public string ToJson() => Json.Serialize(this);

    /// <summary>The account stored under <paramref name="id"/> as <paramref name="json"/>; null (logged, naming the id) when it does not read.</summary>
    public static UserInfo? FromJson(string id, string json)
    {
        if (!Json.TryDeserialize(json, "the account " + id, out UserInfo? user) || user == null) return null;
        user.id = id;
        user.authId ??= "";
        user.name ??= "";
        user.email ??= "";
        return user;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, TextFormat, id, authId, name, email);
}
