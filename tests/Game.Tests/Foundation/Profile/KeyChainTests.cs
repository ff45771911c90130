/*
 * Checks that KeyChainData survives a trip through ByteConverter's XML bytes and that unusable
 * input gives null. Absent data maps to an empty array and back to null, so callers meet no
 * exception in either direction.
 */
using System.Text;
using Zidir.Foundation.Profile;

namespace Zidir.Game.Tests.Foundation.Profile;

public class KeyChainTests
{
    [Fact]
    public void Key_chain_data_reads_as_its_two_ids()
    {
        Assert.Equal("[KeyChainData: userId=u-17, uuid=9f2c]", new KeyChainData { userId = "u-17", uuid = "9f2c" }.ToString());
        // Unset ids print as nothing, so a fresh object can be logged.
        Assert.Equal("[KeyChainData: userId=, uuid=]", new KeyChainData().ToString());
    }

    [Fact]
    public void Key_chain_data_goes_through_bytes_and_comes_back_equal()
    {
        // Markup characters, quotes and a non-ASCII letter must be escaped and encoded properly to
        // come back equal.
        var data = new KeyChainData { userId = "Zoë <&> \"1\"", uuid = "00000000-0000-0000-0000-00000000002a" };
        byte[] bytes = ByteConverter.ObjectToByteArray(data);
        Assert.NotEmpty(bytes);

        KeyChainData? back = ByteConverter.ByteArrayToObject<KeyChainData>(bytes);

        Assert.NotNull(back);
        Assert.Equal(data.userId, back.userId);
        Assert.Equal(data.uuid, back.uuid);
    }

    [Fact]
    public void Nothing_becomes_no_bytes_and_no_bytes_become_nothing()
    {
        Assert.Empty(ByteConverter.ObjectToByteArray<KeyChainData>(null));
        Assert.Null(ByteConverter.ByteArrayToObject<KeyChainData>(null));
        Assert.Null(ByteConverter.ByteArrayToObject<KeyChainData>([]));
    }

    /// <summary>
    /// Well-formed XML of a different type; its root element is what makes it unacceptable as
    /// KeyChainData.
    /// </summary>
    public sealed class OtherRecord
    {
        public int count = 3;
    }

    /// <summary>
    /// The last row is well formed and names the right root, so only a refusal of document type
    /// declarations makes it read as null.
    /// </summary>
    public static TheoryData<string, byte[]> NotAKeyChainData => new()
    {
        { "text that is no XML", Encoding.UTF8.GetBytes("not xml at all") },
        { "XML cut short", Encoding.UTF8.GetBytes("<?xml version=\"1.0\"?><KeyChainData><userId>x</use") },
        { "another type's XML", ByteConverter.ObjectToByteArray(new OtherRecord()) },
        { "a document type declaration", Encoding.UTF8.GetBytes("<!DOCTYPE KeyChainData [<!ENTITY e \"x\">]><KeyChainData><userId>&e;</userId></KeyChainData>") },
    };

    [Theory]
    [MemberData(nameof(NotAKeyChainData))]
    public void Bytes_that_hold_no_key_chain_data_give_nothing(string what, byte[] bytes)
    {
        Assert.True(ByteConverter.ByteArrayToObject<KeyChainData>(bytes) is null, what);
    }
}
