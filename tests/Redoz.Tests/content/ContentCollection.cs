namespace Redoz.Tests.Content;

/// <summary>Content tests that make an engine current run one at a time.</summary>
[CollectionDefinition(nameof(ContentCollection), DisableParallelization = true)]
public sealed class ContentCollection;
