namespace Hushfall.Content.Audio;

/// A spoken line and the caption shown with it. A two-part remark changes caption part way through:
/// `SecondCaption` replaces the first after the delay its caption volume sets.
public sealed record VoiceLine(string Name, string Speaker, string Caption, string? SecondCaption);
