/*
 * Builds the web application from the command line and runs it until shutdown.
 */
using Drovana.Server;

ServerApp.Create(args).Run();
