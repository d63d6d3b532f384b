namespace Brightmoor.Game;

// TODO: traversal challenges.
public sealed class TraversalChallengeManager : Component;
