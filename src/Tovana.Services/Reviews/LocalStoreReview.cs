namespace Tovana.Services.Reviews;

/// <summary>A desktop has no store, so both steps are done as soon as they are asked for.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public ReviewStep RequestReviewFlow() => Step(Outages.Current[Service.Review]);

    public ReviewStep LaunchReviewFlow(ReviewStep request) => Step(Outages.Current[Service.Review]);

    private static ReviewStep Step(Fault fault) =>
        new() { IsDone = fault != Fault.Stall, ErrorCode = fault == Fault.Fail ? "StoreUnavailable" : null };
}
