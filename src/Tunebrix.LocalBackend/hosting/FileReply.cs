namespace Tunebrix.LocalBackend;

/// <summary>A reply that is not JSON: a picture, a sound or a page.</summary>
public sealed record FileReply(byte[] Bytes, string ContentType);
