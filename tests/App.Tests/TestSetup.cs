// The option parser and the desktop helpers keep no shared state: test classes run in parallel.
