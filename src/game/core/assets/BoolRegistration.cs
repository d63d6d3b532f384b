/*
 * Remembers whether its owner is voting, so repeated calls with the same state reach the selector
 * only once.
 */
namespace HALDENUtilities.Assets;

/// <summary>One owner's vote on a <see cref="BoolSelector"/>.</summary>
public sealed class BoolRegistration
{
    public BoolSelector? selector;

    private object? owner;
    private bool isVoting;

    /// <summary>
    /// Call it before the first vote: a vote is withdrawn under the current owner, so a change in
    /// between would leave the old one registered.
    /// </summary>
    public void Initialize(object owner) => this.owner = owner;

    public void UpdateState(bool shouldBeActive)
    {
        if (shouldBeActive == isVoting)
        {
            return;
        }

        isVoting = shouldBeActive;
        if (isVoting)
        {
            selector?.Register(owner ?? this);
        }
        else
        {
            selector?.Unregister(owner ?? this);
        }
    }

    public void Release()
    {
        if (selector != null)
        {
            UpdateState(false);
        }
    }
}
