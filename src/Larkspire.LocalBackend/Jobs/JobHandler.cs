/*
 * Runs inside the job's transaction; throwing rolls back and sets it aside.
 */
namespace Larkspire.LocalBackend.Jobs;

public delegate void JobHandler(JobContext context);
