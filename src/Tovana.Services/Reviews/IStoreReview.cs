namespace Tovana.Services.Reviews;

/// <summary>The store's own review sheet, which is first requested and then launched.</summary>
public interface IStoreReview
{
    ReviewStep RequestReviewFlow();

    ReviewStep LaunchReviewFlow(ReviewStep request);
}

/// <summary>A call to the store that ends some time later, or never.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; set; }

    /// <summary>Null unless the step has failed.</summary>
    public string? ErrorCode { get; set; }
}
