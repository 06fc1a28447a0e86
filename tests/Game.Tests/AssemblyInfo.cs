// Test classes run side by side, except those that touch the game's process-wide statics
// (channels, registered instances, live records): they sit in serial collections
// (Support.GameStaticsCollection, InputMainCollection, SL_Data_Collection).
