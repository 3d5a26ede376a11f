namespace Tovana.Services.Reviews;

/// <summary>A desktop has no store, so both steps are done as soon as they are asked for.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public ReviewStep RequestReviewFlow() => new() { IsDone = true };

    public ReviewStep LaunchReviewFlow(ReviewStep request) => new() { IsDone = true };
}
