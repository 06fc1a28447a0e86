// The game's channels and registrations (st, instance) are process-wide statics, as the game
// expects; tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
