/*
 * Pins ContentHash to fixed digests, since names derived from content stay valid only while the
 * hash and the text encoding are unchanged.
 */
using Larkspire.Platform.Device;

namespace Larkspire.Platform.Tests.Device;

public class ContentHashTests
{
    /// <summary>
    /// The ä row fails under any encoding other than UTF-8, which the plain ASCII rows would not
    /// reveal.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("kit_default_1", "fc5ba27eea49629a656ffb41bdab7eed")]
    [InlineData("ä", "8419b71c87a225a2c70b50486fbee545")]
    public void Md5_names_are_lower_case_hex_of_the_utf8_bytes(string text, string expected)
    {
        Assert.Equal(expected, ContentHash.Md5Name(text));
    }

    [Fact]
    public void Sha256_of_bytes_and_of_a_stream_agree()
    {
        var bytes = "abc"u8.ToArray();

        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", ContentHash.Sha256Hex(bytes));
        Assert.Equal(ContentHash.Sha256Hex(bytes), ContentHash.Sha256Hex(new MemoryStream(bytes)));
    }
}
