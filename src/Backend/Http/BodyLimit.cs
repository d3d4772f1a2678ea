using Microsoft.AspNetCore.Http.Features;

namespace Backend.Http;

/// <summary>
/// A route's request-body limit, enforced by the server on the bytes it reads, so a chunked body (which names no
/// length) is cut off at the limit as well: reading past it fails, and the route answers 413.
/// </summary>
internal static class BodyLimit
{
    public static RouteHandlerBuilder WithBodyLimit(this RouteHandlerBuilder route, int maxBytes) =>
        route.AddEndpointFilter(async (context, next) =>
        {
            var http = context.HttpContext;
            if (http.Request.ContentLength > maxBytes)
            {
                return TooLarge(maxBytes);
            }
            if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            {
                limit.MaxRequestBodySize = maxBytes;
            }
            try
            {
                return await next(context);
            }
            catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                return TooLarge(maxBytes);
            }
        });

    private static IResult TooLarge(int maxBytes) =>
        ErrorResponses.Error(StatusCodes.Status413PayloadTooLarge, $"The body is larger than {maxBytes} bytes.");
}
