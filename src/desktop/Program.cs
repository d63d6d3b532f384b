/*
 * Hands the arguments to the launch command and returns its exit code.
 */
using Brightmoor;

return LaunchCommand.Create().Parse(args).Invoke();
