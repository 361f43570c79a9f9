/*
 * Buffers each request whole, hands it to the backend and sends the answer as one complete reply.
 * ProcessRequestAsync gets the answer from AnswerAsync, then chooses bytes, status and content
 * type by its runtime type. A body that fails to arrive becomes a Refusal, so it leaves by the
 * same path.
 */
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tunebrix.LocalBackend;

/// <summary>Carries requests from Kestrel to the backend and its answers back.</summary>
sealed class HttpApplication(Backend backend) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var answer = await AnswerAsync(context);
        // A null answer matches neither type and falls to the last arm, so it too goes through
        // Json.Write.
        var file = answer switch
        {
            FileReply reply => reply,
            Refusal refusal => AsJson(refusal.Body),
            _ => AsJson(answer),
        };
        // Status and headers must be set before the first write, which sends them.
        context.Response.StatusCode = (answer as Refusal)?.Status ?? StatusCodes.Status200OK;
        context.Response.ContentType = file.ContentType;
        context.Response.ContentLength = file.Bytes.Length;
        await context.Response.Body.WriteAsync(file.Bytes);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    async Task<object?> AnswerAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        try
        {
            await context.Request.Body.CopyToAsync(body);
        }
        catch (BadHttpRequestException fault)
        {
            // The fault's own status is kept, such as 413 for an oversized body; only the wording
            // differs.
            var tooLarge = fault.StatusCode == StatusCodes.Status413PayloadTooLarge;
            return new Refusal(fault.StatusCode, tooLarge ? "That is too large to upload." : "That request did not arrive whole.");
        }
        // The target as sent, before the server decodes its path.
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var origin = $"http://{context.Connection.LocalIpAddress}:{context.Connection.LocalPort}";
        // A missing header gives an empty string, not null.
        var token = context.Request.Headers["token"].ToString();
        return await backend.AnswerAsync(new Request(context.Request.Method, target, token, origin, body.ToArray()));
    }

    static FileReply AsJson(object? record) => new(Encoding.UTF8.GetBytes(Json.Write(record)), "application/json; charset=utf-8");
}
