/*
 * Pins the request signature to a known value and shows that changing any one of its inputs makes
 * verification fail.
 */
using System.Text;
using Drovana.Protocol;

namespace Drovana.Server.Tests;

public class RequestSignatureTests
{
    /// <summary>
    /// The expected signature depends on these exact bytes, so even an added space or reordered
    /// field would change it.
    /// </summary>
    private static readonly byte[] Body = Encoding.UTF8.GetBytes("{\"name\":\"Mira\",\"score\":1234}");

    [Fact]
    public void The_signature_is_the_hmac_of_the_documented_text_so_any_client_can_make_it()
    {
        // Made apart from this code, from the README's description of the signed text.
        const string expected = "0034b46afbe85de23e764a9f6ae0b7b7a01c502180b445314e323dbc106b19bd";
        // Every input is a constant, timestamp and nonce included, so the result is the same on
        // each run.
        Assert.Equal(expected, RequestSignature.Compute("secret-of-mira", "POST", "/leaderboard/scores", 1767225600, "00112233445566778899aabbccddeeff", Body));
    }

    [Theory]
    // What changes against the signed request; each one breaks the signature.
    [InlineData("method")]
    [InlineData("path")]
    [InlineData("timestamp")]
    [InlineData("nonce")]
    [InlineData("body")]
    [InlineData("secret")]
    public void Any_part_changed_breaks_the_signature(string part)
    {
        string signature = RequestSignature.Compute("secret", "POST", "/leaderboard/scores", 1000, "nonce-nonce-nonce", Body);
        // The unchanged request must verify first; otherwise a Verify that refused everything
        // would pass the check below.
        Assert.True(RequestSignature.Verify(signature, "secret", "POST", "/leaderboard/scores", 1000, "nonce-nonce-nonce", Body));
        // Exactly one argument differs in each run, and only slightly: a timestamp one higher, or
        // a single space after the body.
        Assert.False(RequestSignature.Verify(signature, part == "secret" ? "secreT" : "secret", part == "method" ? "PUT" : "POST",
            part == "path" ? "/leaderboard/board" : "/leaderboard/scores", part == "timestamp" ? 1001 : 1000,
            part == "nonce" ? "nonce-nonce-noncf" : "nonce-nonce-nonce", part == "body" ? [.. Body, (byte)' '] : Body));
    }
}
