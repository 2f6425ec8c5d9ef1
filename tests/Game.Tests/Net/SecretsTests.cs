/*
 * Compares the whole output of Secrets.Mask, so escaping, member order and untouched values count
 * as much as the masks.
 */
using Game.Net;

namespace Game.Tests.Net;

/// <summary>What the log may show of a frame or a request body.</summary>
public sealed class SecretsTests
{
    /// <summary>
    /// Tokens are found inside JSON strings nested in JSON and escaped again as before; Token
    /// matches in either case; the word in an ordinary value stays. Text that does not parse is
    /// replaced entirely.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"Login","data":{"data":"{\"token\":\"abc\",\"nickname\":\"Ana\"}"}}""",
        """{"type":"Login","data":{"data":"{\"token\":\"***\",\"nickname\":\"Ana\"}"}}""")]
    [InlineData("""{"data":"{\"code\":1,\"data\":\"{\\\"code\\\":200,\\\"data\\\":{\\\"token\\\":\\\"deep\\\"}}\"}"}""",
        """{"data":"{\"code\":1,\"data\":\"{\\\"code\\\":200,\\\"data\\\":{\\\"token\\\":\\\"***\\\"}}\"}"}""")]
    [InlineData("""{"email":"a@b.c","password":"pw","captcha":"1234","list":[{"Token":"t"}]}""",
        """{"email":"a@b.c","password":"***","captcha":"***","list":[{"Token":"***"}]}""")]
    [InlineData("""{"nickname":"Ana"}""", """{"nickname":"Ana"}""")]
    [InlineData("""{"text":"my token is","n":1}""", """{"text":"my token is","n":1}""")]
    [InlineData("""{"token":"cut""", "***")]
    public void Secret_members_are_masked_at_any_depth_and_other_text_is_left_alone(string json, string logged) =>
        Assert.Equal(logged, Secrets.Mask(json));
}
