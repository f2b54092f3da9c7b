/*
 * Passes the arguments to LoadCommand.Run and exits with its code.
 */
using Drovana.ServerLoad;

return LoadCommand.Run(args);
