/* Starts a program under a filter of system calls that answers statx with EPERM, as some container policies do, and lets
   every other call through. It is for x64 Linux, and kills a process that makes a call of another architecture. */
#include <errno.h>
#include <linux/audit.h>
#include <linux/filter.h>
#include <linux/seccomp.h>
#include <stddef.h>
#include <stdio.h>
#include <sys/prctl.h>
#include <unistd.h>

#define STATX_ON_X64 332

int main(int argc, char **argv) {
  if (argc < 2) {
    fprintf(stderr, "Usage: %s PROGRAM [ARGUMENT...]\n", argv[0]);
    return 2;
  }

  struct sock_filter calls[] = {
    BPF_STMT(BPF_LD | BPF_W | BPF_ABS, offsetof(struct seccomp_data, arch)),
    BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, AUDIT_ARCH_X86_64, 1, 0),
    BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_KILL_PROCESS),
    BPF_STMT(BPF_LD | BPF_W | BPF_ABS, offsetof(struct seccomp_data, nr)),
    BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, STATX_ON_X64, 0, 1),
    BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ERRNO | (EPERM & SECCOMP_RET_DATA)),
    BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ALLOW),
  };
  struct sock_fprog filter = { .len = sizeof calls / sizeof *calls, .filter = calls };

  /* Without privileges, a process may filter its calls only once it can gain none. */
  if (prctl(PR_SET_NO_NEW_PRIVS, 1, 0, 0, 0) != 0 || prctl(PR_SET_SECCOMP, SECCOMP_MODE_FILTER, &filter) != 0) {
    perror("The filter could not be set");
    return 1;
  }

  execvp(argv[1], argv + 1);
  perror(argv[1]);
  return 127;
}
