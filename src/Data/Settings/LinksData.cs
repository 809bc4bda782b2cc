namespace Plumfeld.Data.Settings;

/// <summary>Where a parent reads the privacy policy and the terms of use.</summary>
public sealed record LinksData(string PolicyLink, string TermsLink);
